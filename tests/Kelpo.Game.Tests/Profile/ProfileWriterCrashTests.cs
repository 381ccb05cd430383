using Kelpo.TestSupport;
using Kelpo.Engine;
using Kelpo.Engine.Preferences;
using Kelpo.Engine.Services;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.ProfileWriter;

namespace Kelpo.Game.Tests.Profile;

/// <summary>Kills real processes that keep writing the player profile and checks what each one leaves behind.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class ProfileWriterCrashTests : IDisposable
{
    private const int Lanes = 4;
    private const int KillsPerLane = 50;
    // Kills land from before the start-up read, through its write-back, into the write rounds.
    private const int MaxDelayMs = 200;

    // The game's context is one static; only one lane at a time may bind it.
    private static readonly Lock Binding = new();

    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-profile-kill-").FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void A_killed_writer_never_leaves_a_value_that_fails_its_check()
    {
        var seed = Environment.TickCount;
        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane => RunLane(lane, seed + lane));
    }

    private void RunLane(int lane, int seed)
    {
        var path = Path.Combine(_folder, $"lane{lane}", PreferenceLocation.FileName);
        var random = new Random(seed);
        Seed(path);
        var previous = ReadRounds(path, $"seed {seed}, before the first kill");

        for (var kill = 1; kill <= KillsPerLane; kill++)
        {
            var writer = new WriterProcess("Kelpo.ProfileWriter.dll", path);
            var delayMs = random.Next(MaxDelayMs);
            int reported;
            try
            {
                writer.WaitUntilStarted();
                Thread.Sleep(delayMs);
            }
            finally
            {
                reported = writer.Kill();
            }

            var where = $"seed {seed}, kill {kill} after {delayMs} ms";
            Assert.True(writer.Errors == "", $"{where}: the writer reported {writer.Errors}");
            var rounds = ReadRounds(path, where);
            // Every reported round was saved; the coins open each round, so they may be one ahead.
            var floor = Math.Max(reported, previous[0]);
            Assert.True(rounds[0] == floor || rounds[0] == floor + 1, $"{where}: coins of round {rounds[0]}, expected {floor} or the next");
            for (var i = 0; i < rounds.Length; i++)
                Assert.True(rounds[i] >= previous[i], $"{where}: value {i} went back from round {previous[i]} to {rounds[i]}");
            previous = rounds;
        }
    }

    // Round 1 written through a started game, so every key the writer touches has a value.
    private static void Seed(string path)
    {
        lock (Binding)
        {
            Bind(path, new MemoryLog());
            ProfileRound.Write(GameManager.Instance, 1);
        }
    }

    /// <summary>
    /// The round in which each key was last written, in write order: coins, ad time, the three boosters and the
    /// attendance. Fails when the store does not open cleanly, a value fails its check, or a later key runs ahead
    /// of an earlier one.
    /// </summary>
    private static int[] ReadRounds(string path, string where)
    {
        lock (Binding)
        {
            var log = new MemoryLog();
            Bind(path, log);
            Assert.True(log.Entries.Count == 0, $"{where}: the store did not open cleanly: {string.Join("; ", log.Entries.Select(e => e.Message))}");

            int Checked(string key)
            {
                var value = EncryptedPlayerPrefs.GetInt(key, int.MinValue);
                Assert.True(value != int.MinValue, $"{where}: {key} fails its check");
                return value;
            }

            var coin = Checked(ProfileKeys.Coin);
            var clearLevel = Checked(ProfileKeys.ClearLevel);
            var starCount = Checked(ProfileKeys.StarCount);
            var adTime = Checked(ProfileKeys.AdTime);
            var items = Enumerable.Range(0, (int)BtnSkill.Max).Select(type => Checked(ProfileKeys.ItemNum(type)) - type);
            var attendText = EncryptedPlayerPrefs.GetString(ProfileKeys.AttendTime, "");
            Assert.True(long.TryParse(attendText, out var attendTicks), $"{where}: {ProfileKeys.AttendTime} fails its check");
            var attend = (int)TimeSpan.FromTicks(attendTicks - ProfileRound.FirstAttendance.Ticks).TotalMinutes;

            int[] rounds = [coin, adTime, .. items, attend];
            for (var i = 1; i < rounds.Length; i++)
                Assert.True(rounds[i] <= rounds[i - 1], $"{where}: value {i} of round {rounds[i]} is ahead of round {rounds[i - 1]}");
            // Written between the coins and the ad time.
            var between = Enumerable.Range(adTime, coin - adTime + 1);
            Assert.True(between.Any(r => ProfileRound.ClearLevel(r) == clearLevel), $"{where}: cleared level {clearLevel} belongs to no round from {adTime} to {coin}");
            Assert.True(between.Any(r => ProfileRound.StarCount(r) == starCount), $"{where}: star count {starCount} belongs to no round from {adTime} to {coin}");
            return rounds;
        }
    }

    private static void Bind(string path, MemoryLog log) =>
        GameManager.Bind(new GameContext(new World(new WorldOptions { Log = log, Preferences = new FilePreferenceStore(path, log) })));
}
