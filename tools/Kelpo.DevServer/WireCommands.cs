/*
 * Answers a command in two stages: Answer checks the JSON body and its package name, then hands
 * over to the method for that command, which asks the store and builds the reply. Expected
 * failures come back as a result code, not as an exception. A command outside Names throws
 * ArgumentException once the body has passed, so the caller has to check the name first.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Kelpo.DevServer;

/// <summary>
/// The three commands of the wire format: "config", "csNameCreate" and "csReward". Each takes the request's JSON
/// object and answers a JSON object with an integer "result".
/// </summary>
public sealed class WireCommands(DevStore store)
{
    public static readonly IReadOnlyList<string> Names = ["config", "csNameCreate", "csReward"];

    /// <summary>The reply to <paramref name="command"/> (one of <see cref="Names"/>) with the request body <paramref name="body"/>.</summary>
    public JsonObject Answer(string command, string body)
    {
        JsonObject request;
        try
        {
            // The pattern also turns away valid JSON that is no object, such as [1] or the literal
            // null, for which Parse returns null.
            if (JsonNode.Parse(body) is not JsonObject parsed) return Result(ResultCodes.BadRequest);
            request = parsed;
        }
        catch (JsonException)
        {
            return Result(ResultCodes.BadRequest);
        }
        if (Text(request, "packageName") is not { } packageName) return Result(ResultCodes.BadRequest);
        try
        {
            return command switch
            {
                "config" => Config(packageName),
                "csNameCreate" => CsNameCreate(packageName),
                "csReward" => Text(request, "csName") is { } csName ? CsReward(packageName, csName) : Result(ResultCodes.BadRequest),
                _ => throw new ArgumentException($"'{command}' is not a command.", nameof(command)),
            };
        }
        catch (SqliteException e) when (e.SqliteErrorCode is 14 or 26)
        {
            // SQLITE_CANTOPEN, SQLITE_NOTADB: the file is gone or is no database.
            return Result(ResultCodes.ConnectionError);
        }
        catch (SqliteException)
        {
            return Result(ResultCodes.QueryError);
        }
        catch (InvalidOperationException)
        {
            return Result(ResultCodes.ProcException);
        }
    }

    private JsonObject Config(string packageName)
    {
        if (!store.HasProject(packageName)) return Result(ResultCodes.NoProject);
        // As the project is known to exist by now, null here can only be reported as a missing
        // banner.
        if (store.Banner(packageName) is not { } banner) return Result(ResultCodes.NoBanner);
        var reply = Result(ResultCodes.Success);
        reply["percent"] = banner.Percent;
        reply["bannerUID"] = banner.BannerUid;
        reply["bannerName"] = banner.Name;
        reply["androidUrl"] = banner.AndroidUrl;
        reply["iosUrl"] = banner.IosUrl;
        reply["bannerImage"] = banner.Image;
        return reply;
    }

    private JsonObject CsNameCreate(string packageName)
    {
        if (store.CreateSupportName(packageName) is not { } name) return Result(ResultCodes.NoProject);
        var reply = Result(ResultCodes.Success);
        reply["csName"] = name;
        return reply;
    }

    private JsonObject CsReward(string packageName, string csName)
    {
        // An unknown package has its own code in this command, 2403, where the other two answer
        // 1401.
        if (!store.HasProject(packageName)) return Result(ResultCodes.SupportNoProject);
        if (store.TakeRewards(packageName, csName) is not { } rewards) return Result(ResultCodes.NoSupportName);
        // Null above means an unknown support name, while an empty list means a known name with
        // nothing waiting.
        if (rewards.Count == 0) return Result(ResultCodes.NothingToGrant);
        var reply = Result(ResultCodes.Success);
        // One coin reward of 50 gives {"result":0,"rewards":[{"type":"coin","value":50}]}.
        reply["rewards"] = new JsonArray(rewards.Select(r => (JsonNode)new JsonObject { ["type"] = r.Type, ["value"] = r.Value }).ToArray());
        return reply;
    }

    private static JsonObject Result(int code) => new() { ["result"] = code };

    /// <summary>
    /// A member that is absent or not a string, such as "packageName": 5, gives null instead of an
    /// exception.
    /// </summary>
    private static string? Text(JsonObject request, string member) =>
        request[member] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
}
