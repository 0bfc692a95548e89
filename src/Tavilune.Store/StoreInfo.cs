/*
 * Declares an empty internal static class that has no members or state.
 */
namespace Tavilune.Store;
internal static class StoreInfo { }
