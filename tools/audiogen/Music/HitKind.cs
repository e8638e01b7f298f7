/*
 * Picks a stroke's percussion voice and level; SongRenderer plays any kind without its own case as
 * a tick.
 */
namespace Zaru.Numbo.AudioGen.Music;

public enum HitKind { Shaker, Kick, Tick }
