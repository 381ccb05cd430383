/*
 * Holds the sample lines that LanguagesScene draws as labels and splits into single characters for
 * its glyph grid.
 */
namespace Kelpo.Window.Fixtures.Scenes;

/// <summary>A line in each of the game's 14 languages, in its own script.</summary>
internal static class LanguageSamples
{
    /// <summary>
    /// Order sets the row: LanguagesScene puts entry i at y 620 - 40 * i, so the last of the 14
    /// sits at 100, above the glyph grid that starts at 40.
    /// </summary>
    public static readonly (string Language, string Text)[] All =
    [
        ("Korean", "한국어 게임을 시작합니다"),
        ("English", "English Start the game"),
        ("Japanese", "日本語 ゲームを始めます"),
        ("ChineseSimplified", "简体中文 开始游戏吧"),
        ("ChineseTraditional", "繁體中文 開始遊戲吧"),
        ("Russian", "Русский Начать игру"),
        ("French", "Français Commencer à jouer"),
        ("Spanish", "Español ¡Empezar año!"),
        ("Portuguese", "Português Começar ação"),
        ("German", "Deutsch Größe Übung"),
        ("Thai", "ภาษาไทย เริ่มเกม"),
        ("Vietnamese", "Tiếng Việt Bắt đầu chơi"),
        ("Indonesian", "Bahasa Indonesia Mulai"),
        ("Italian", "Italiano Più città"),
    ];
}
