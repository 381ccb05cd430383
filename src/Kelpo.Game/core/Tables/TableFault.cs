namespace Kelpo.Game.Core;

/// <summary>What kind of fault stopped a table, for the player's message.</summary>
public enum TableFault
{
    /// <summary>A row or field the reader cannot use.</summary>
    BadData,
    /// <summary>The file is not there.</summary>
    Missing,
    /// <summary>The file is shorter than a whole ciphertext: cut off while copying or downloading.</summary>
    Truncated,
    /// <summary>The file's bytes differ from what was packed, or they do not decrypt with the table key.</summary>
    Damaged,
}
