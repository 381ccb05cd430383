using System.Globalization;

namespace Kelpo.Game.Core;

/// <summary>Where the system language comes from; tests set their own.</summary>
public interface ISystemLanguage
{
    CultureInfo Culture { get; }
}
