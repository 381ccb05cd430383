namespace Kelpo.Game.UI;

/// <summary>The music tracks by name, under "Sound/BGM/".</summary>
public static class MusicTracks
{
    public const string Opening = "Opening";
    public const string Lobby = "Lobby";
    public const string Playing01 = "Playing01";
    public const string Playing02 = "Playing02";
    public const string Playing03 = "Playing03";
    public const string Playing04 = "Playing04";
    public const string Playing05 = "Playing05";
    public const string FewMove = "few_move";
    public const string ResultPopup = "result_popup";
    public const string Fail = "Fail";
    public const string Shop = "shop";
    /// <summary>The stage-clear loop, also sound kind Fever.</summary>
    public const string Fever = "Fever";

    /// <summary>Every track, the stage tracks in draw order.</summary>
    public static IReadOnlyList<string> All { get; } =
        [Opening, Lobby, Playing01, Playing02, Playing03, Playing04, Playing05, FewMove, ResultPopup, Fail, Shop, Fever];
}
