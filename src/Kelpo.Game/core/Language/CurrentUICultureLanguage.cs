using System.Globalization;

namespace Kelpo.Game.Core;

/// <summary>The system language as the UI culture of the running process.</summary>
public sealed class CurrentUICultureLanguage : ISystemLanguage
{
    public CultureInfo Culture => CultureInfo.CurrentUICulture;
}
