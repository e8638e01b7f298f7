using System.Runtime.InteropServices;

namespace Numbo.Game.State.Serialization;

/// <summary>What stands at a save file's name, found without opening it.</summary>
public enum SaveFileKind
{
    /// <summary>Nothing there.</summary>
    Missing,
    /// <summary>A plain file (directly or through a link): the only kind that is ever read.</summary>
    Regular,
    /// <summary>A real folder. It is somebody's own, so it is left where it is.</summary>
    Folder,
    /// <summary>A named pipe, a device, a socket, a link to a folder or a link to nothing: never opened.</summary>
    NotAFile,
}

/// <summary>
/// Looks at a path without opening it. Opening a named pipe waits for a writer that never comes, and a link to a
/// device such as /dev/zero reads for ever, so a save file is opened only once this says it is a plain file.
/// </summary>
public static class SaveFileProbe
{
    public static SaveFileKind Of(string path)
    {
        FileSystemInfo info = new FileInfo(path);
        FileAttributes attributes;
        try { attributes = info.Attributes; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return SaveFileKind.NotAFile; }
        if ((int)attributes == -1) return SaveFileKind.Missing;

        var isLink = attributes.HasFlag(FileAttributes.ReparsePoint);
        if (attributes.HasFlag(FileAttributes.Directory)) return isLink ? SaveFileKind.NotAFile : SaveFileKind.Folder;
        if (isLink && !File.Exists(path) && !Directory.Exists(path)) return SaveFileKind.NotAFile; // a link to nothing

        if (OperatingSystem.IsLinux() && LinuxFileType.Of(path) is { } type)
            return type == LinuxFileType.Regular ? SaveFileKind.Regular : SaveFileKind.NotAFile;
        return SaveFileKind.Regular;
    }

    /// <summary>The file type from statx, which follows links and has the same layout on every Linux machine.</summary>
    static class LinuxFileType
    {
        public const int Regular = 0x8000;
        const int FileTypeMask = 0xF000;
        const int AtFdCwd = -100;
        const uint StatxType = 0x1;
        const int ModeOffset = 0x1C;
        const int StatxSize = 256;

        static bool _unavailable;

        /// <summary>The S_IFMT bits of the path's final target (0 when it cannot be found), none when statx is not there.</summary>
        public static int? Of(string path)
        {
            if (_unavailable) return null;
            var buffer = new byte[StatxSize];
            try
            {
                if (statx(AtFdCwd, path, 0, StatxType, buffer) != 0) return 0;
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                _unavailable = true;
                return null;
            }
            return BitConverter.ToUInt16(buffer, ModeOffset) & FileTypeMask;
        }

        [DllImport("libc", SetLastError = true)]
        static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
    }
}
