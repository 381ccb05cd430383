/*
 * Plays clips by name on a small two-part character and checks the pose of its parts. The
 * constructor builds and poses the parts, then attaches the shared rig; each test then sets a
 * name, steps the world and compares positions, angles and alpha with the clip or the rest pose.
 */
using System.Numerics;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tests.Support;
using Kelpo.Engine.UI;

namespace Kelpo.Engine.Tests.Animation;

public class SkeletonAnimationTests
{
    /// <summary>
    /// The two clips animate different parts, so anything left over from one shows while the other
    /// plays.
    /// </summary>
    private static readonly SkeletonRig Rig = new(
    [
        new AnimationClipBuilder("idle1").Position("Body", 0f, new Vector3(0f, 10f, 0f)).Position("Body", 1f, new Vector3(0f, 20f, 0f)).Build(),
        new AnimationClipBuilder("feaver").Rotation("Body/Arm", 0f, 0f).Rotation("Body/Arm", 0.5f, 90f).Alpha("Body/Arm", 0f, 1f).Alpha("Body/Arm", 0.5f, 0.5f).Build(),
    ]);

    private readonly World _world = TestWorlds.Create();
    private readonly Node _body;
    private readonly Node _arm;
    private readonly SkeletonAnimation _skeleton;

    public SkeletonAnimationTests()
    {
        var character = _world.CreateNode("Character");
        _body = _world.CreateNode("Body", character);
        // The rest values 5 and, for the arm, -10 differ from the first keys of the clips, so the
        // tests can tell rest from the start of an animation.
        _body.LocalPosition = new Vector3(0f, 5f, 0f);
        _arm = _world.CreateNode("Arm", _body);
        _arm.AddComponent<Sprite>();
        _arm.LocalRotation = -10f;
        _skeleton = character.AddComponent<SkeletonAnimation>();
        _skeleton.Rig = Rig;
    }

    private float ArmAlpha => _arm.GetComponent<Sprite>()!.Alpha;

    [Fact]
    public void SwitchingAnimationReturnsThePartsToRestBeforeTheNewOneStarts()
    {
        _skeleton.AnimationName = "idle1";
        // The first key is applied on assignment, before any step.
        Assert.Equal(10f, _body.LocalPosition.Y);
        _world.Step(0.5f);
        Assert.Equal(15f, _body.LocalPosition.Y, 4);

        _skeleton.AnimationName = "feaver";
        // "feaver" has no track for the body, so only the return to rest can bring it from 15 back
        // to 5. The arm takes the clip's first key, 0, not its rest angle.
        Assert.Equal(5f, _body.LocalPosition.Y);
        Assert.Equal(0f, _arm.LocalRotation);
        _world.Step(0.25f);
        Assert.Equal((45f, 0.75f), (_arm.LocalRotation, ArmAlpha));
        Assert.Equal(5f, _body.LocalPosition.Y);
    }

    [Fact]
    public void TheEmptyNameShowsTheRestPose()
    {
        _skeleton.AnimationName = "feaver";
        _world.Step(0.4f);
        _skeleton.AnimationName = "";
        _world.StepFrames(10);

        // The arm and its alpha return to rest as well, and ten more frames do not move them.
        Assert.Equal((5f, -10f, 1f), (_body.LocalPosition.Y, _arm.LocalRotation, ArmAlpha));
    }

    [Theory]
    // "feaver" turns the arm 0 to 90 degrees over 0.5 s.
    [InlineData(true, 1f, 0.75f, 45f)]
    [InlineData(false, 1f, 0.75f, 90f)]
    [InlineData(true, 0.5f, 0.75f, 67.5f)]
    [InlineData(true, 2f, 0.3f, 18f)]
    public void LoopAndTimeScaleShapeThePlayback(bool loop, float timeScale, float seconds, float degrees)
    {
        _skeleton.Loop = loop;
        _skeleton.TimeScale = timeScale;
        _skeleton.AnimationName = "feaver";
        // Looping, 0.75 s wraps to 0.25 s, or 45 degrees; without the loop it holds at 90. Time
        // scale 0.5 gives 0.375 s, or 67.5 degrees, and scale 2 turns 0.3 s into 0.6 s, which
        // wraps to 0.1 s, or 18.
        _world.Step(seconds);
        Assert.Equal(degrees, _arm.LocalRotation, 3);
    }

    [Fact]
    public void InitializeRestartsTheCurrentAnimationAndAnUnknownNameIsRefused()
    {
        _skeleton.AnimationName = "feaver";
        _world.Step(0.25f);
        _skeleton.Initialize();
        // The pose is reset at once, without a step, to the clip's first key and not to the rest
        // angle.
        Assert.Equal((0f, 0f), (_skeleton.AnimationTime, _arm.LocalRotation));

        Assert.Throws<ArgumentException>(() => _skeleton.AnimationName = "idle3");
        // A refused name leaves the current one in place.
        Assert.Equal("feaver", _skeleton.AnimationName);
    }
}
