/*
 * Holds the application's name in one constant for the whole assembly.
 */
namespace Tavilune.App;
internal static class AppInfo { public const string Name = "Tavilune"; }
