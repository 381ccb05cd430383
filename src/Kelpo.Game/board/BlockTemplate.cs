using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

/// <summary>
/// The pooled block object: tagged "Block" and with a cell-sized touch collider for the screen's drag and
/// press, with the base sprite "BaseImg", the frame sprite and its animation "SpriteImg" and the bomb spark
/// "boomSpark", which the block's look shows as its kind needs.
/// </summary>
public static class BlockTemplate
{
    public const string Tag = "Block";
    public const string BaseImg = "BaseImg";
    public const string SpriteImg = "SpriteImg";
    public const string BombSpark = "boomSpark";
    public const string BombSparkSprite = "Bomb_Spark";
    /// <summary>The spark glows behind the gem (depth 5) and over the cell's back tiles.</summary>
    public const int SparkDepth = CellTemplate.BackTileDepth + 1;

    public static Node Build(World world)
    {
        var block = world.CreateNode("Block");
        block.Tag = Tag;
        block.AddComponent<BoxCollider>().Size = new Vector2(Constant.CELL_WIDTH, Constant.CELL_HEIGHT);
        // Made with the pooled block, so that binding a block as it comes onto the board adds nothing.
        block.AddComponent<UIEvents>();
        world.CreateNode(BaseImg, block).AddComponent<Sprite>();
        var frames = world.CreateNode(SpriteImg, block);
        frames.AddComponent<Sprite>();
        frames.AddComponent<SpriteAnimation>();
        var spark = world.CreateNode(BombSpark, block).AddComponent<Sprite>();
        spark.SpriteName = BombSparkSprite;
        spark.Depth = SparkDepth;
        return block;
    }
}
