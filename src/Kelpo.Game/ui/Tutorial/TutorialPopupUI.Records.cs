using System.Numerics;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;

namespace Kelpo.Game.UI.Tutorial;

// The mock board's entries as the template binds them.
public sealed partial class TutorialPopupUI
{
    /// <summary>A block, refill or line sprite: its object, its pictures, spark, finger and the place every reset puts it back.</summary>
    public sealed class strBlock
    {
        public required Node obj;
        public Sprite? imgBlock;
        public Sprite? img2DSprite;
        public SpriteAnimation? img2DSpriteAnim;
        public Node? boomSpark;
        public TextureWidget? finger;
        public Vector3 originPos;
    }

    /// <summary>A cell: its object (with a sprite of its own), tiles, decorations and outline pieces. Cells never move.</summary>
    public sealed class strCell
    {
        public required Node obj;
        public Sprite? sprite;
        public required Sprite backTile;
        public required Sprite frontTile;
        public required Node paintinig;
        public required Node torch;
        public required Node goldBar;
        public required Node cave;
        public required Sprite door;
        public required Node goalMarker;
        public TutorialOutline outline;
    }
}
