using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Frontend;

/// <summary>The logo screen, the first scene of the run: it asks for the title once, 2 s after it starts.</summary>
public sealed class LogoUI : UIContainer
{
    public const string SceneName = "Logo";

    /// <summary>Seconds the logo shows.</summary>
    public const float mfDelayTime = 2.0f;

    /// <summary>Seconds since the logo screen started.</summary>
    public float mfElapseTime;

    private bool mbTitleAsked;

    protected override void Update()
    {
        mfElapseTime += Time.DeltaTime;
        if (mbTitleAsked || mfElapseTime <= mfDelayTime) return;
        mbTitleAsked = true;
        GameManager.Instance.LoadTitle();
    }
}
