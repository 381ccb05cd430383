namespace Kelpo.Game.Core;

/// <summary>A table or cell file that cannot be loaded; the load stops at it.</summary>
public sealed class TableLoadException : Exception
{
    public TableLoadException(TableLoadError error, Exception? inner = null)
        : base(error.ToString(), inner) => Error = error;

    public TableLoadError Error { get; }
}
