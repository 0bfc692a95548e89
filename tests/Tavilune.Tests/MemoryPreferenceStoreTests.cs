/*
 * Flushes 1, overwrites it with 2 and restarts the store; reading must give 1, neither the
 * unflushed 2 nor the default 0.
 */
using Tavilune.Engine.Prefs;
using Xunit;

namespace Tavilune.Tests;

public class MemoryPreferenceStoreTests
{
    [Fact]
    public void ChangesSinceTheLastFlushAreLostOnRestart()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("A", 1);
        store.Flush();
        store.SetInt("A", 2);
        store.SimulateRestart();
        Assert.Equal(1, store.GetInt("A", 0));
    }
}
