/*
 * Declares an empty static class with no members or state.
 */
namespace Tavilune.Media;
internal static class MediaInfo { }
