/*
 * Turns message rows into a lookup by id: SetData refills the dictionary, and Get then answers
 * from it, with null for an unknown id.
 */
namespace Kelpo.Game.Core;

/// <summary>One language's messages by id (case-sensitive).</summary>
public sealed class MessageTable : TextParse
{
    public MessageTable(TableSource source) : base(source) { }

    /// <summary>Rows kept (the first row of an id wins).</summary>
    public int miCount;
    public Dictionary<string, MessageData> mMessageDataDic = new(StringComparer.Ordinal);

    protected override void SetData()
    {
        // A dictionary handed out earlier by GetDic keeps its old messages, so callers must fetch
        // it again after a reload.
        mMessageDataDic = new Dictionary<string, MessageData>(StringComparer.Ordinal);
        miCount = 0;
        foreach (var row in TakeRows())
        {
            var data = MessageData.Read(row);
            // Rows with ids a, b, a leave miCount at 2.
            if (mMessageDataDic.TryAdd(data.mId, data)) miCount++;
        }
    }

    public MessageData? Get(string id) => mMessageDataDic.GetValueOrDefault(id);

    public Dictionary<string, MessageData> GetDic() => mMessageDataDic;
}
