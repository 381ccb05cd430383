using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Kelpo.DevServer;

/// <summary>A project's cross-promotion banner.</summary>
public sealed record BannerRow(int BannerUid, string Name, string Image, string AndroidUrl, string IosUrl, int Percent);

/// <summary>A reward support has granted.</summary>
public sealed record RewardRow(string Type, int Value);

/// <summary>
/// The server's data in one SQLite file: the projects by package name, each project's banner, the support ids
/// handed out and the queue of rewards granted to each id. Every statement is parameterised. Each call opens
/// its own connection, so a file that goes away is noticed at once.
/// </summary>
public sealed class DevStore
{
    private const string SupportNameLetters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    private const int SupportNameLength = 8;

    private readonly string _connection;

    /// <summary>Opens the file, making it and its tables when they are missing.</summary>
    /// <exception cref="SqliteException">The file cannot be opened or is not a database.</exception>
    public DevStore(string path)
    {
        var create = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false };
        using (var connection = new SqliteConnection(create.ToString()))
        {
            connection.Open();
            Execute(connection, """
                CREATE TABLE IF NOT EXISTS project (uid INTEGER PRIMARY KEY, package_name TEXT NOT NULL UNIQUE);
                CREATE TABLE IF NOT EXISTS banner (project_uid INTEGER PRIMARY KEY REFERENCES project(uid),
                    banner_uid INTEGER NOT NULL, name TEXT NOT NULL, image TEXT NOT NULL, android_url TEXT NOT NULL,
                    ios_url TEXT NOT NULL, percent INTEGER NOT NULL);
                CREATE TABLE IF NOT EXISTS cs_name (name TEXT PRIMARY KEY, project_uid INTEGER NOT NULL REFERENCES project(uid));
                CREATE TABLE IF NOT EXISTS cs_reward (id INTEGER PRIMARY KEY AUTOINCREMENT, cs_name TEXT NOT NULL REFERENCES cs_name(name),
                    type TEXT NOT NULL, value INTEGER NOT NULL, delivered INTEGER NOT NULL DEFAULT 0);
                """);
        }
        _connection = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWrite, Pooling = false }.ToString();
    }

    /// <summary>Registers a package; false when it is registered already.</summary>
    public bool AddProject(string packageName)
    {
        using var connection = Open();
        return Execute(connection, "INSERT OR IGNORE INTO project (package_name) VALUES ($package)", ("$package", packageName)) == 1;
    }

    /// <summary>Sets (or replaces) the banner of a package; false when the package is not registered.</summary>
    public bool SetBanner(string packageName, BannerRow banner)
    {
        using var connection = Open();
        if (ProjectUid(connection, packageName) is not { } project) return false;
        Execute(connection, """
            INSERT OR REPLACE INTO banner (project_uid, banner_uid, name, image, android_url, ios_url, percent)
            VALUES ($project, $uid, $name, $image, $android, $ios, $percent)
            """,
            ("$project", project), ("$uid", banner.BannerUid), ("$name", banner.Name), ("$image", banner.Image),
            ("$android", banner.AndroidUrl), ("$ios", banner.IosUrl), ("$percent", banner.Percent));
        return true;
    }

    /// <summary>Whether the package is registered.</summary>
    public bool HasProject(string packageName)
    {
        using var connection = Open();
        return ProjectUid(connection, packageName) != null;
    }

    /// <summary>The package's banner, or null when it has none.</summary>
    public BannerRow? Banner(string packageName)
    {
        using var connection = Open();
        using var command = Command(connection, """
            SELECT b.banner_uid, b.name, b.image, b.android_url, b.ios_url, b.percent
            FROM banner b JOIN project p ON p.uid = b.project_uid WHERE p.package_name = $package
            """, ("$package", packageName));
        using var reader = command.ExecuteReader();
        if (!reader.Read()) return null;
        return new BannerRow(reader.GetInt32(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4), reader.GetInt32(5));
    }

    /// <summary>A new support id for the package, or null when the package is not registered.</summary>
    public string? CreateSupportName(string packageName)
    {
        using var connection = Open();
        if (ProjectUid(connection, packageName) is not { } project) return null;
        while (true)
        {
            var name = RandomNumberGenerator.GetString(SupportNameLetters, SupportNameLength);
            if (Execute(connection, "INSERT OR IGNORE INTO cs_name (name, project_uid) VALUES ($name, $project)", ("$name", name), ("$project", project)) == 1)
                return name;
        }
    }

    /// <summary>Queues a reward for a support id; false when the id was never handed out.</summary>
    public bool Grant(string supportName, string type, int value)
    {
        using var connection = Open();
        return Execute(connection, """
            INSERT INTO cs_reward (cs_name, type, value) SELECT name, $type, $value FROM cs_name WHERE name = $name
            """, ("$name", supportName), ("$type", type), ("$value", value)) == 1;
    }

    /// <summary>
    /// The support id's rewards not yet delivered, in the order they were granted, marked delivered in the same
    /// transaction; null when the id was not handed out for this package.
    /// </summary>
    public IReadOnlyList<RewardRow>? TakeRewards(string packageName, string supportName)
    {
        using var connection = Open();
        using var transaction = connection.BeginTransaction();
        using (var owner = Command(connection, """
                   SELECT 1 FROM cs_name c JOIN project p ON p.uid = c.project_uid WHERE c.name = $name AND p.package_name = $package
                   """, ("$name", supportName), ("$package", packageName)))
        {
            if (owner.ExecuteScalar() == null) return null;
        }
        var rewards = new List<RewardRow>();
        using (var pending = Command(connection, "SELECT type, value FROM cs_reward WHERE cs_name = $name AND delivered = 0 ORDER BY id", ("$name", supportName)))
        using (var reader = pending.ExecuteReader())
        {
            while (reader.Read()) rewards.Add(new RewardRow(reader.GetString(0), reader.GetInt32(1)));
        }
        Execute(connection, "UPDATE cs_reward SET delivered = 1 WHERE cs_name = $name AND delivered = 0", ("$name", supportName));
        transaction.Commit();
        return rewards;
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connection);
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static int? ProjectUid(SqliteConnection connection, string packageName)
    {
        using var command = Command(connection, "SELECT uid FROM project WHERE package_name = $package", ("$package", packageName));
        return command.ExecuteScalar() is long uid ? (int)uid : null;
    }

    private static int Execute(SqliteConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        return command.ExecuteNonQuery();
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        return command;
    }
}
