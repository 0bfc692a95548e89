/*
 * Declares an empty static class, with no state or behaviour.
 */
namespace Tavilune.Desktop;
internal static class DesktopInfo { }
