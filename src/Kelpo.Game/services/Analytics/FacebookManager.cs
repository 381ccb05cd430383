using Kelpo.Engine.Nodes;

namespace Kelpo.Game.Services;

/// <summary>
/// The usage-event sink: screens hand it their usage events, and it records nothing. When it starts it keeps the
/// date of the first start under the plain preference "FirstInstall".
/// </summary>
public sealed class FacebookManager : Behaviour
{
    public const string FirstInstallKey = "FirstInstall";

    private static FacebookManager? instance;

    /// <summary>The date of the first start as "yyyyMMdd"; empty before any sink has started.</summary>
    public static string firstinstall { get; private set; } = "";

    public static FacebookManager? Instance => instance;

    protected override void OnCreated()
    {
        var store = World.Preferences;
        if (!store.HasKey(FirstInstallKey))
            store.SetString(FirstInstallKey, World.Clock.Now.ToString("yyyyMMdd", System.Globalization.CultureInfo.InvariantCulture));
        firstinstall = store.GetString(FirstInstallKey, "none");
        if (!instance.IsAlive()) instance = this;
    }

    /// <summary>NotBuilt: a usage event; recorded nowhere.</summary>
    public void SetLog(string name, IReadOnlyDictionary<string, string> parameters) { }
}
