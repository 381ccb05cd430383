using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Routines;
using Kelpo.Engine.Tweens;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Board;

/// <summary>
/// A pooled sprite that shows a special's blast: a line projectile waits for its delay and flies off along its
/// line, a bomb sprite shows for a frame. Its pool hands it out only in state None.
/// </summary>
public sealed class PangBlock : Behaviour
{
    public enum PBlockState
    {
        /// <summary>Free in its pool.</summary>
        None = 0,
        /// <summary>A line projectile placed, waiting for its delay.</summary>
        Pang = 1,
        /// <summary>A bomb sprite placed.</summary>
        PangBomb = 2,
        /// <summary>A line projectile flying.</summary>
        Move = 3,
        /// <summary>A bomb sprite showing.</summary>
        Bomb = 4,
    }

    /// <summary>World units a small line projectile flies.</summary>
    public const float LineFlight = 1.79f;

    /// <summary>Local units a large line projectile flies.</summary>
    public const float LargeLineFlight = 1150f;

    /// <summary>Seconds of a projectile's flight.</summary>
    public const float FlightTime = 1f;

    public PBlockState mState;
    public Sprite mImgBase = null!;
    public BoxCollider? mCollider;
    public BlockType mType;
    public SBlockType mSType;
    public Direction mDir;
    public Vector3 mTarget;
    public Vector3 mUnlockTarget;
    public float mfDelayTime;
    public bool mbCheckSPang;
    public bool mbJewelTile;

    // Bound when made, so a blast binds no delegate.
    private Action _launch = null!, _launchLarge = null!, _finish = null!;

    // Named by the cell they start from.
    private static readonly CellNames LineNames = new("PangBlock_"), BombNames = new("PangBomb_");

    protected override void OnCreated()
    {
        mImgBase = Node.GetComponent<Sprite>() ?? throw new InvalidOperationException("A projectile object has no sprite.");
        mCollider = Node.GetComponent<BoxCollider>();
        (_launch, _launchLarge, _finish) = (Launch, LaunchLarge, LineBombFinish);
    }

    /// <summary>
    /// The small line projectile: after <paramref name="fDelay"/> seconds it shows with its trail and flies
    /// 1.79 world units in direction <paramref name="dir"/> in a second, then goes back to its pool.
    /// </summary>
    public void Run(BlockType type, SBlockType sType, int iX, int iY, Direction dir, bool bJewelTile, float fDelay, bool bCheckSPang)
    {
        PlaceLine(type, sType, iX, iY, dir, bJewelTile, fDelay, bCheckSPang);
        mImgBase.SpriteName = GameManager.GetBlockSpriteNameByType(type, sType);
        mTarget = Node.WorldPosition + Heading(dir) * LineFlight;
        World.Tweens.DelayedCall(fDelay, _launch, Node);
    }

    /// <summary>
    /// The large line projectile: after <paramref name="fDelay"/> seconds it shows, grows to 1.5 times in
    /// 0.5 s and then flies 1150 local units in direction <paramref name="dir"/> in a second. A line kind
    /// keeps the picture its caller put in; other kinds show the block's sprite. It plays no sound.
    /// </summary>
    public void LingBombPangRun(BlockType type, SBlockType sType, int iX, int iY, Direction dir, bool bJewelTile, float fDelay, bool bCheckSPang)
    {
        PlaceLine(type, sType, iX, iY, dir, bJewelTile, fDelay, bCheckSPang);
        if (sType is not (SBlockType.VLine or SBlockType.HLine)) mImgBase.SpriteName = GameManager.GetBlockSpriteNameByType(type, sType);
        mTarget = Node.LocalPosition + Heading(dir) * LargeLineFlight;
        World.Tweens.DelayedCall(fDelay, _launchLarge, Node);
    }

    /// <summary>The bomb or double-bomb sprite: it shows at once and goes back to its pool a frame later.</summary>
    public void RunBomb(BlockType type, SBlockType sType, int iX, int iY, bool bJewelTile, float fDelay, bool bCheckSPang)
    {
        Node.SetActive(true);
        Place(PBlockState.PangBomb, type, sType, bJewelTile, bCheckSPang, BombNames, iX, iY);
        mImgBase.SpriteName = GameManager.GetBlockSpriteNameByType(type, sType);
        RunRoutine(BombShow.Take(GameManager.Instance.mBombShows, this));
    }

    // The bomb sprite's show: it waits its time, then goes back to the pool.
    internal sealed class BombShow(Stack<BombShow> free) : ReusableRoutine<BombShow>(free)
    {
        private PangBlock _sprite = null!;
        private readonly WaitForSeconds _wait = new(0f);

        public static Stack<BombShow> MakePool(int count) => MakePool(count, static f => new BombShow(f));

        public static BombShow Take(Stack<BombShow> free, PangBlock sprite)
        {
            var show = Take(free, static f => new BombShow(f));
            show._sprite = sprite;
            return show;
        }

        public override bool MoveNext()
        {
            if (Step == 0)
            {
                _sprite.mState = PBlockState.Bomb;
                return Wait(_wait.Set(GameManager.Instance.mfSpeed_BombPang), 1);
            }
            _sprite.BombFinish();
            return End();
        }
    }

    /// <summary>A bomb sprite goes back to its pool; the blast releases the board itself.</summary>
    public void BombFinish() => LineBombFinish();

    /// <summary>Back to the pool: free, hidden, at the origin under the pool parent, with no kind.</summary>
    public void LineBombFinish()
    {
        World.Tweens.KillOwner(Node, complete: false);
        StopAllRoutines();
        mState = PBlockState.None;
        Node.Find(PangBlockTemplate.Trail)?.SetActive(false);
        Node.SetParent(GameManager.Instance.mPoolPangBlockList);
        Node.WorldPosition = Vector3.Zero;
        Node.SetActive(false);
        mSType = SBlockType.None;
    }

    private void PlaceLine(BlockType type, SBlockType sType, int iX, int iY, Direction dir, bool jewel, float delay, bool sound)
    {
        Place(PBlockState.Pang, type, sType, jewel, sound, LineNames, iX, iY);
        mDir = dir;
        mfDelayTime = delay;
    }

    private void Place(PBlockState state, BlockType type, SBlockType sType, bool jewel, bool sound, CellNames names, int iX, int iY)
    {
        mState = state;
        mType = type;
        mSType = sType;
        mbJewelTile = jewel;
        mbCheckSPang = sound;
        Node.Name = names.Of(iX, iY);
    }

    private void Launch()
    {
        Show(PBlockState.Move);
        if (Node.Find(PangBlockTemplate.Trail) is { } trail)
        {
            // Along the line of flight, behind the projectile.
            trail.LocalRotation = mDir is Direction.Left or Direction.Right ? 90f : 0f;
            trail.LocalPosition = -Heading(mDir) * (PangBlockTemplate.TrailLength / 2f);
            trail.SetActive(true);
        }
        if (mbCheckSPang) GameManager.Instance.BoardSound.Play(SoundManager.eSoundType.Use_LineBomb, 1f);
        Node.MoveWorldTo(mTarget, FlightTime).OnComplete(_finish);
    }

    private void LaunchLarge()
    {
        Show(PBlockState.Move);
        Node.ScaleTo(new Vector3(1.5f, 1.5f, 1f), 0.5f, Ease.OutQuad)
            .Then(Node.MoveTo(mTarget, FlightTime))
            .OnComplete(_finish);
    }

    private void Show(PBlockState state)
    {
        Node.SetActive(true);
        mState = state;
    }

    // The flight's unit heading: the direction's cell step, Up along -y and Down along +y.
    private static Vector3 Heading(Direction dir)
    {
        var (dx, dy) = dir.Step();
        return new Vector3(dx, dy, 0f);
    }
}
