namespace Kelpo.Engine.Services;

/// <summary>Where engine and game messages go. Implementations accept calls from any thread.</summary>
public interface ILog
{
    /// <summary>Records something worth knowing that needs no action.</summary>
    void Info(string message);

    /// <summary>Records a problem the game recovered from.</summary>
    void Warning(string message);

    /// <summary>Records a failure, with the exception behind it when there is one.</summary>
    void Error(string message, Exception? exception = null);
}
