namespace Kelpo.Fuzz.Running;

public enum FuzzFailureKind
{
    /// <summary>An exception other than the reader's own error, or a broken check on what it returned.</summary>
    Exception,

    /// <summary>One input ran longer than <see cref="FuzzCheck.HangLimit"/>.</summary>
    Hang,

    /// <summary>One input made the reader allocate more than its memory limit.</summary>
    Memory,
}

/// <summary>An input the reader did not answer as it must.</summary>
public sealed record FuzzFailure(string Target, FuzzFailureKind Kind, string Message, byte[] Input)
{
    public override string ToString() => $"{Target}: {Kind}: {Message} (input of {Input.Length} bytes)";
}
