using Kelpo.Engine.Audio;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Frontend;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Popups;

/// <summary>What the menu popup tests share: clicks by path, texts and sprites by path, and sounds that register.</summary>
internal static class PopupDriver
{
    /// <summary>The scene flow's outside calls, recorded; usage events among them.</summary>
    public static RecordingSceneFlowHooks RecordHooks(this ScreenFixture ui)
    {
        var hooks = new RecordingSceneFlowHooks();
        ui.Gm.SceneFlowHooks = hooks;
        return hooks;
    }

    public static T Top<T>(this ScreenFixture ui) where T : UIContainer => ui.Gm.PeekUIFocus()!.GetComponent<T>()!;

    /// <summary>A click on the bound button at <paramref name="path"/>, as the UI delivers it.</summary>
    public static void Click(this UIContainer popup, string path)
    {
        var node = popup.Node.Find(path) ?? throw new InvalidOperationException("No " + path);
        (UIEvents.Of(node).Click ?? throw new InvalidOperationException(path + " is not bound"))(node);
    }

    public static string Text(this UIContainer popup, string path) => popup.Node.Find(path)!.GetComponent<Label>()!.Text;

    public static string SpriteOf(this UIContainer popup, string path) => popup.Node.Find(path)!.GetComponent<Sprite>()!.SpriteName;

    /// <summary>A per-object sound of <paramref name="kind"/>, registered with the sound manager and playing in a loop.</summary>
    public static AudioSource PlayingSound(this ScreenFixture ui, TL_SoundEffect.eAudioSourceType kind)
    {
        var node = ui.World.CreateNode("Sound " + kind);
        node.SetActive(false);
        var source = node.AddComponent(new AudioSource(GameManager.Context.Audio)
        {
            Clip = ui.World.Resources.Load<AudioClip>(SoundClips.ClipPath(SoundManager.eSoundType.OpenPopup)!),
            Loop = true,
        });
        node.AddComponent<TL_SoundEffect>().soundType = kind;
        node.SetActive(true);
        ui.Step();
        source.Mute = false;
        source.Play();
        return source;
    }
}
