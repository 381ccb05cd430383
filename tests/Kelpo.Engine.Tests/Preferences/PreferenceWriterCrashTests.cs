using Kelpo.TestSupport;
using Kelpo.Engine.Preferences;
using Kelpo.Engine.Services;
using Kelpo.PreferenceWriter;

namespace Kelpo.Engine.Tests.Preferences;

/// <summary>Kills a real process that keeps rewriting the preferences file and checks what it leaves behind.</summary>
public sealed class PreferenceWriterCrashTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AKilledWriterLeavesTheOldOrTheNewFileWhole()
    {
        var path = _folder.PathOf("preferences.json");
        var onDisk = 0;
        // Varied delays so the kills land at different points of a save.
        foreach (var delayMs in new[] { 0, 1, 2, 3, 5, 7, 11, 13, 17, 26, 37, 57 })
        {
            var writer = new WriterProcess("Kelpo.PreferenceWriter.dll", path);
            int lastReported;
            try
            {
                writer.WaitForSavesPast(onDisk + 3);
                Thread.Sleep(delayMs);
            }
            finally
            {
                lastReported = writer.Kill();
            }

            var log = new MemoryLog();
            var store = new FilePreferenceStore(path, log);
            Assert.Empty(log.Entries);
            Assert.Equal("", writer.Errors);
            var counter = store.GetInt(WriterPayload.CounterKey);
            // Every reported save finished its rename, so the file holds that one or the one after.
            Assert.InRange(counter, lastReported, lastReported + 1);
            Assert.True(
                WriterPayload.IsWhole(counter, store.GetString(WriterPayload.TextKey), store.GetFloat(WriterPayload.FractionKey)),
                $"the file mixes saves or holds a torn value (counter {counter})");
            Assert.False(File.Exists(path + ".tmp"));
            onDisk = counter;
        }
    }
}
