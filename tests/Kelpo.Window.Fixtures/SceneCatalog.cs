/*
 * Maps a scene name to the code that builds it, giving every scene a fresh SceneKit on the running
 * host. Program checks its argument against Names before the window opens, then calls Build, so a
 * scene needs both an entry in Names and a case in the switch.
 */
using Kelpo.Engine.MonoGame.Host;
using Kelpo.Window.Fixtures.Scenes;

namespace Kelpo.Window.Fixtures;

/// <summary>The fixture scenes by name.</summary>
internal static class SceneCatalog
{
    public static readonly string[] Names = ["layers", "atlas", "letterbox", "languages", "effects", "effects-later", "input", "message-box-en", "message-box-ko", "attend", "star-box", "push"];

    public static void Build(string name, DesktopHost host, Manifest manifest)
    {
        var kit = new SceneKit(host);
        switch (name)
        {
            case "layers": LayersScene.Build(kit); break;
            case "atlas": AtlasScene.Build(kit); break;
            case "letterbox": LetterboxScene.Build(kit); break;
            case "languages": LanguagesScene.Build(kit, manifest); break;
            case "effects": EffectsScene.Build(kit, later: false); break;
            case "effects-later": EffectsScene.Build(kit, later: true); break;
            case "input": InputScene.Build(kit, host); break;
            case "message-box-en": MessageBoxScene.Build(kit, manifest, "en-US"); break;
            case "message-box-ko": MessageBoxScene.Build(kit, manifest, "ko-KR"); break;
            case "attend" or "star-box" or "push": RewardPopupScene.Build(kit, manifest, name); break;
            // Reached when a name in Names has no case, since Program has already turned away
            // names outside that list.
            default: throw new ArgumentException($"No scene {name}.", nameof(name));
        }
    }
}
