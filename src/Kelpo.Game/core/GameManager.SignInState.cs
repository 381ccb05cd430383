using System.Text.Json.Nodes;

namespace Kelpo.Game.Core;

// The player's account, how they are signed in, and the save or load under way.
public sealed partial class GameManager
{
    public string Account { get; set; } = "";
    public eSignInType SignInType { get; set; }
    public bool isProgressLogIn;
    public bool isSaving;
    public bool isLoading;
    public string m_SaveData = "";
    /// <summary>Made once and reused.</summary>
    public JsonObject jsonData = new();
}
