namespace Kelpo.Engine.Services;

/// <summary>Shows a web page outside the game, in the system's browser.</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="address"/>, an absolute http or https address.</summary>
    void Open(Uri address);
}
