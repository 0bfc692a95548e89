/*
 * Each round starts the torture program on the same folder, waits for its first acknowledged
 * flush, lets it run up to 29 ms more and kills it. Inspect then reads the database with plain
 * SQLite, bypassing the store. The generation found is carried into the next round, where the new
 * child must report it as the one it opened. Child output arrives on a background thread, so the
 * last acknowledgement is final only after KillHard has returned.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Tavilune.Store;
using Xunit;
using Xunit.Abstractions;
using Torture = Tavilune.StoreTorture.Program;

namespace Tavilune.Tests.Store;

/// <summary>
/// Kills a real process that is flushing in a loop (SIGKILL, at random moments) and checks after
/// each kill that the file is sound and holds exactly one whole generation: the last one the child
/// reported as flushed, or the one whose flush it had committed but not yet reported.
/// </summary>
public class StoreCrashTests : IDisposable
{
    private const int Kills = 8;

    private readonly TempFolder _folder = new();
    private readonly ITestOutputHelper _output;

    public StoreCrashTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _folder.Dispose();

    private sealed class Child : IDisposable
    {
        private readonly Process _process;
        /// <summary>
        /// Without this option, code waiting on the task could continue on the thread that reads
        /// the child's output and hold up further lines.
        /// </summary>
        private readonly TaskCompletionSource _firstAck = new(TaskCreationOptions.RunContinuationsAsynchronously);
        /// <summary>
        /// Stays -1 until the first "ack". It is written by the output thread and read by the test
        /// thread, hence the Volatile calls.
        /// </summary>
        private int _lastAck = -1;

        public Child(string folder)
        {
            var exe = Path.Combine(AppContext.BaseDirectory, "Tavilune.StoreTorture" + (OperatingSystem.IsWindows() ? ".exe" : ""));
            var info = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add("--store-torture");
            info.ArgumentList.Add(folder);
            _process = new Process { StartInfo = info };
            // Attached before reading begins, so that no early line is missed.
            _process.OutputDataReceived += (_, e) => OnLine(e.Data);
            _process.Start();
            _process.BeginOutputReadLine();
            // Nothing handles these lines, but they must be read: a full stderr pipe would block
            // the child.
            _process.BeginErrorReadLine();
        }

        /// <summary>The generation the child found at start.</summary>
        public int Opened { get; private set; } = -1;

        public int LastAck => Volatile.Read(ref _lastAck);

        private void OnLine(string? line)
        {
            // A null line marks the end of the stream.
            if (line is null)
                return;
            // "open 12" gives 12 after skipping five characters. Opened is a plain property, so
            // read it only after WaitForFirstAck, whose task makes the earlier write visible.
            if (line.StartsWith("open ", StringComparison.Ordinal))
                Opened = int.Parse(line.AsSpan(5));
            else if (line.StartsWith("ack ", StringComparison.Ordinal))
            {
                Volatile.Write(ref _lastAck, int.Parse(line.AsSpan(4)));
                // Runs for each "ack"; SetResult would throw on the second one.
                _firstAck.TrySetResult();
            }
        }

        public void WaitForFirstAck()
        {
            if (!_firstAck.Task.Wait(TimeSpan.FromSeconds(20)))
                throw new TimeoutException("the child never flushed");
        }

        public void KillHard()
        {
            _process.Kill(entireProcessTree: false);
            // Also drains stdout, so every "ack" the child wrote before dying has been seen.
            _process.WaitForExit();
        }

        public void Dispose()
        {
            // Matters when a check fails before KillHard: the child would otherwise go on writing
            // and keep the folder locked.
            if (!_process.HasExited)
                _process.Kill();
            _process.Dispose();
        }
    }

    private (string Integrity, HashSet<int> Generations) Inspect()
    {
        // Pooling is off so that disposing really closes the file; a pooled connection could keep
        // it open while the next child starts.
        using var connection = new SqliteConnection(
            $"Data Source={_folder.File(SqlitePreferenceStore.FileName)};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var check = connection.CreateCommand();
        // SQLite answers with the single row "ok" when it finds no damage.
        check.CommandText = "PRAGMA integrity_check";
        var integrity = (string)check.ExecuteScalar()!;

        using var read = connection.CreateCommand();
        read.CommandText = "SELECT key, value FROM prefs";
        // Being a set, it ends with one element if the rows come from one flush, and with more if
        // two flushes were mixed.
        var generations = new HashSet<int>();
        var keys = 0;
        using var reader = read.ExecuteReader();
        while (reader.Read())
        {
            keys++;
            var value = reader.GetValue(1);
            // Text values start with their generation and a colon, so "12:..." gives 12; numeric
            // values are the generation itself.
            generations.Add(value is string text ? int.Parse(text.AsSpan(0, text.IndexOf(':'))) : Convert.ToInt32(value));
        }
        // A missing row would not show in the set, so the number of rows is checked as well.
        Assert.Equal(Torture.IntKeys + Torture.TextKeys + 1, keys);
        return (integrity, generations);
    }

    [Fact]
    public void AKilledWriterLeavesASoundFileWithOneWholeGenerationAndItsLockFree()
    {
        // The fixed seed repeats the sleep lengths, though not the exact point at which the child
        // dies.
        var random = new Random(20261224);
        // The first child finds an empty folder and must report generation 0.
        var expected = 0;
        for (var round = 0; round < Kills; round++)
        {
            using var child = new Child(_folder.Path);
            child.WaitForFirstAck();
            Assert.Equal(expected, child.Opened);
            // Checked while the child is alive and holds the folder, so a second open from this
            // process has to be refused.
            if (round == 0)
                Assert.Throws<StoreLockedException>(() => SqlitePreferenceStore.Open(_folder.Path));
            Thread.Sleep(random.Next(0, 30));
            child.KillHard();

            var acked = child.LastAck;
            var (integrity, generations) = Inspect();
            Assert.Equal("ok", integrity);
            var generation = Assert.Single(generations);
            // With 41 acknowledged the file may hold 41, or 42 if the kill fell between commit and
            // report. 40 would be a lost flush, 43 an impossible one.
            Assert.True(generation == acked || generation == acked + 1,
                $"round {round}: the file holds generation {generation}, the child had acknowledged {acked}");
            _output.WriteLine($"round {round}: killed after ack {acked}, file holds {generation}");
            expected = generation;
        }

        // The dead holder's lock is gone: the app opens the folder normally and reads the generation.
        using var store = SqlitePreferenceStore.Open(_folder.Path);
        // A killed writer must not make the next start look like a recovery.
        Assert.Null(store.RecoveryNotice);
        Assert.Equal(expected, store.GetInt("Generation"));
    }
}
