using Kelpo.Engine.Nodes;
using System.Numerics;

namespace Kelpo.Game.Core;

// The shake of the board area on big explosions, on game time; it ends with the board exactly where it was.
public sealed partial class GameManager
{
    public Vector3 originalPos;

    /// <summary>Starts a shake unless one runs; without a game screen nothing shakes.</summary>
    public void ShakeCamera(float duration, float amount)
    {
        if (mFieldUI is not { } field || !field.IsAlive() || field.mCenterObj is not { } center)
        {
            IsShake = false;
            return;
        }
        if (IsShake) return;
        IsShake = true;
        shakeDuration = duration;
        shakeAmount = amount;
        originalPos = center.WorldPosition;
    }

    /// <summary>One frame of the shake: the board area jitters around its place while time is left, then goes back to it.</summary>
    public void CheckShake()
    {
        if (!IsShake) return;
        var center = LiveField?.mCenterObj;
        if (shakeDuration > 0f)
        {
            if (center != null) center.WorldPosition = originalPos + World.Random.InsideUnitSphere() * shakeAmount;
            shakeDuration -= World.Time.DeltaTime;
            return;
        }
        shakeDuration = 0f;
        IsShake = false;
        if (center != null) center.WorldPosition = originalPos;
    }
}
