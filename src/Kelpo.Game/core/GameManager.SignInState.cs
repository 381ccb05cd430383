using System.Text.Json.Nodes;

namespace Kelpo.Game.Core;

// The player's account, how they are signed in, and the save or load under way.
public sealed partial class GameManager
{
    /// <summary>Nothing in the game reads or writes it.</summary>
    public string Account { get; set; } = "";
    /// <summary>Nothing in the game reads or writes it.</summary>
    public eSignInType SignInType { get; set; }
    /// <summary>Nothing in the game reads or writes it.</summary>
    public bool isProgressLogIn;
    /// <summary>A save to the saved game is under way; the options popup starts no other. Written by GoogleSave.</summary>
    public bool isSaving;
    /// <summary>A load from the saved game is under way; the options popup starts no other. Written by GoogleLoad and a failed sign-in before it (TryGoogleLogIn).</summary>
    public bool isLoading;
    /// <summary>The snapshot text of the last save started; nothing reads it. Written by GoogleSave.</summary>
    public string m_SaveData = "";
    /// <summary>Nothing in the game reads or writes it; made on first use, so the start loads no JSON code for it.</summary>
    public JsonObject jsonData => _jsonData ??= new();
    private JsonObject? _jsonData;
}
