using System.Runtime.CompilerServices;

namespace Tavilune.WindowTests;

/// <summary>Every copy of the app these tests start inherits this: a refusal must never wait for a click under Xvfb.</summary>
internal static class NoMessageBoxes
{
    [ModuleInitializer]
    internal static void TurnOff() => Environment.SetEnvironmentVariable("TAVILUNE_NO_MESSAGE_BOX", "1");
}
