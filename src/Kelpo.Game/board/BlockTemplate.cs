using Kelpo.Engine;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;

namespace Kelpo.Game.Board;

/// <summary>
/// The pooled block object: tagged "Block" for the screen's drag, with the base sprite "BaseImg", the frame
/// sprite and its animation "SpriteImg" and the bomb spark "boomSpark", which the block's look shows as its
/// kind needs.
/// </summary>
public static class BlockTemplate
{
    public const string Tag = "Block";
    public const string BaseImg = "BaseImg";
    public const string SpriteImg = "SpriteImg";
    public const string BombSpark = "boomSpark";
    public const string BombSparkSprite = "Bomb_Spark";

    public static Node Build(World world)
    {
        var block = world.CreateNode("Block");
        block.Tag = Tag;
        world.CreateNode(BaseImg, block).AddComponent<Sprite>();
        var frames = world.CreateNode(SpriteImg, block);
        frames.AddComponent<Sprite>();
        frames.AddComponent<SpriteAnimation>();
        world.CreateNode(BombSpark, block).AddComponent<Sprite>().SpriteName = BombSparkSprite;
        return block;
    }
}
