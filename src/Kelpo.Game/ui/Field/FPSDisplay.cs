using System.Globalization;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;

namespace Kelpo.Game.UI;

/// <summary>
/// A frame-time overlay for debugging, for a scene object to carry: its child "FPS_Label" shows the smoothed
/// frame time and rate, "16.7 ms (60 fps)".
/// </summary>
public sealed class FPSDisplay : Behaviour
{
    /// <summary>How much of each frame's change the smoothed time takes.</summary>
    public const float Smoothing = 0.1f;

    public Label? FBS_Label;
    /// <summary>The smoothed frame time in seconds.</summary>
    public float deltaTime;

    protected override void OnCreated() => FBS_Label = Node.Find("FPS_Label")?.GetComponent<Label>();

    protected override void Update()
    {
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * Smoothing;
        if (FBS_Label != null && deltaTime > 0f)
            FBS_Label.Text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);
    }
}
