namespace Kelpo.Fuzz.Targets;

/// <summary>
/// One reader of outside data, fed whole inputs as bytes. <see cref="Run"/> may throw only the reader's own
/// documented error (<see cref="IsDocumented"/>); anything else it throws is a fault.
/// </summary>
public abstract class FuzzTarget
{
    /// <summary>The name the bench and the corpus folder use ("stages", "wav").</summary>
    public abstract string Name { get; }

    /// <summary>Reads the input as the game or the tool would, checking what must hold of the result.</summary>
    public abstract void Run(byte[] input);

    /// <summary>Whether the exception is the reader's answer to bad input.</summary>
    public abstract bool IsDocumented(Exception exception);

    /// <summary>The starting inputs: shipped and starter files, then the committed corpus.</summary>
    public IEnumerable<byte[]> Seeds() => ShippedSeeds().Concat(Corpus.Read(Name));

    protected abstract IEnumerable<byte[]> ShippedSeeds();
}

/// <summary>A check that held for the reader's own error but not for what it returned.</summary>
public sealed class FuzzPropertyException(string message) : Exception(message);
