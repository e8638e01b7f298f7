namespace Numbo.Tools.AudioGen.Music;

public enum HitKind { Shaker, Kick, Tick }
