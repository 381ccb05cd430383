namespace Kelpo.Game.UI;

/// <summary>
/// The sounds of the screen framework, by sound kind name ("OpenPopup", "ClosePopup"). The sound manager
/// plays them once it is installed as <see cref="Player"/>; until then they are silent.
/// </summary>
public static class UISound
{
    public const string OpenPopup = "OpenPopup";
    public const string ClosePopup = "ClosePopup";

    /// <summary>Plays a sound kind by name.</summary>
    public static Action<string>? Player { get; set; }

    public static void Play(string kind) => Player?.Invoke(kind);
}
