using Kelpo.Engine.Nodes;

namespace Kelpo.Game.UI;

/// <summary>
/// The busy indicator that the game-server client shows while a request is outstanding and reads as its
/// "request pending" flag. It does nothing per frame; its spin comes with its layout.
/// </summary>
public sealed class LoadingCircle : Behaviour
{
    public const string TemplatePath = UITemplates.Folder + "LoadingCircle";

    /// <summary>Shows or hides the indicator's object.</summary>
    public void SetActive(bool active) => Node.SetActive(active);

    /// <summary>Whether the indicator's object is itself active.</summary>
    public bool activeSelf => Node.ActiveSelf;
}
