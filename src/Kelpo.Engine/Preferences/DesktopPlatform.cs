namespace Kelpo.Engine.Preferences;

/// <summary>The desktop conventions that decide where user data lives.</summary>
internal enum DesktopPlatform
{
    Windows,
    MacOS,

    /// <summary>Linux and other desktops following the XDG base directory rules.</summary>
    Linux,
}
