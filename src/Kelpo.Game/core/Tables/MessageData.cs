namespace Kelpo.Game.Core;

/// <summary>One row of a message table: an id and the text shown to the player.</summary>
public sealed class MessageData
{
    public const int ColumnCount = 2;

    public string mId = "";
    /// <summary>May hold line breaks (from '|') and "[n]" markers, which the lookup turns into line breaks.</summary>
    public string mMessage = "";

    public static MessageData Read(RowReader row) => new() { mId = row.TakeText(), mMessage = row.TakeText() };
}
