using System.Globalization;
using Kelpo.Engine;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.UI;

namespace Kelpo.Game.Board;

/// <summary>
/// The marble animation clock: the lit marble's frames looping at 20 a second on a sprite that is not drawn;
/// every lit marble on the board starts at its current frame, so all of them glow in step.
/// </summary>
public static class MarbleClockTemplate
{
    public const string Path = "SpriteAnimation/Marble/Prefab/marble_on_idle";
    public const string AtlasPath = "Atlas/BlockFrames";
    public const int FrameCount = 20;
    public const float FramesPerSecond = 20f;

    public static void Register(World world) => world.Templates.Register(Path, Build);

    public static Node Build(World world)
    {
        var atlas = world.Resources.HasLoader<Atlas>() ? world.Resources.Load<Atlas>(AtlasPath) : null;
        var node = world.CreateNode("marble_on_idle");
        var sprite = node.AddComponent<Sprite>();
        sprite.Atlas = atlas;
        sprite.Enabled = false;
        var clock = node.AddComponent<SpriteAnimation>();
        clock.Atlas = atlas;
        clock.SetFrames(Enumerable.Range(1, FrameCount).Select(n => "Marble_On_" + n.ToString("00", CultureInfo.InvariantCulture)));
        clock.FramesPerSecond = FramesPerSecond;
        clock.Loop = true;
        return node;
    }
}
