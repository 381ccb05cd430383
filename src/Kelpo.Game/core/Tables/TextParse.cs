namespace Kelpo.Game.Core;

/// <summary>The base of every table: decrypts a resource, splits it into rows and turns them into records.</summary>
public abstract class TextParse
{
    protected readonly TableSource mSource;

    protected TextParse(TableSource source)
    {
        mSource = source ?? throw new ArgumentNullException(nameof(source));
        mDESKey = source.Key;
    }

    public string mDESKey { get; }

    /// <summary>The parsed rows, kept only until they have been turned into records.</summary>
    protected List<Queue<string>>? mStringArrayList;

    /// <summary>The resource being loaded, for error messages.</summary>
    protected string mResource = "";

    /// <exception cref="TableLoadException">The resource is missing, cannot be decrypted or has a bad row.</exception>
    public void LoadFile(string resource)
    {
        MakeStringList(resource);
        SetData();
    }

    protected void MakeStringList(string resource)
    {
        mResource = resource;
        mStringArrayList = mSource.ReadRows(resource);
    }

    /// <summary>Turns the parsed rows into records.</summary>
    protected virtual void SetData() { }

    /// <summary>Each parsed row with its line number, then the rows are released.</summary>
    protected IEnumerable<RowReader> TakeRows()
    {
        var rows = mStringArrayList ?? throw new InvalidOperationException("No rows were parsed.");
        for (var i = 0; i < rows.Count; i++) yield return new RowReader(mResource, i + 1, rows[i]);
        rows.Clear();
        mStringArrayList = null;
    }
}
