using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Munchyard.Engine.Storage;

/// <summary>
/// The few Linux file calls .NET does not offer: an open that never waits on a pipe and never creates through a
/// link, what kind of entry a handle or a path is, an advisory lock the runtime's locking switch cannot turn off,
/// and a rename that never replaces. Only flags and a layout that are the same on every Linux architecture.
/// </summary>
internal static partial class LinuxFiles
{
    public const int ENOENT = 2;
    public const int EINTR = 4;
    public const int EWOULDBLOCK = 11;
    public const int EEXIST = 17;
    public const int ENOTDIR = 20;
    public const int EINVAL = 22;
    public const int ENOSYS = 38;

    private const int O_RDONLY = 0;
    private const int O_CREAT = 0x40;
    private const int O_EXCL = 0x80;
    private const int O_NONBLOCK = 0x800;
    private const int O_CLOEXEC = 0x80000;

    private const int AT_FDCWD = -100;
    private const int AT_SYMLINK_NOFOLLOW = 0x100;
    private const int AT_EMPTY_PATH = 0x1000;
    private const uint STATX_TYPE = 0x1;
    private const uint STATX_INO = 0x100;

    private const int LOCK_EX = 2;
    private const int LOCK_NB = 4;
    private const uint RENAME_NOREPLACE = 1;

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "the kernel's own name")]
    private const int S_IFMT = 0xF000;

    // struct statx is 256 bytes on every architecture; stx_mode is a u16 at 28, stx_ino a u64 at 32,
    // stx_dev_major and stx_dev_minor u32s at 136 and 140.
    private const int StatxSize = 256;

    // Stands for "the current directory" where a call takes a directory handle; never closed.
    private static readonly SafeFileHandle s_CurrentDirectory = new(AT_FDCWD, ownsHandle: false);

    public static bool IsSupported => OperatingSystem.IsLinux();

    /// <summary>Opens for reading without waiting for a writer when the path is a pipe; follows links.</summary>
    public static SafeFileHandle OpenForReading(string path, out int errno) => open(path, O_RDONLY | O_NONBLOCK | O_CLOEXEC, out errno);

    /// <summary>Creates a new empty file; fails with EEXIST on anything already there, a dangling link included.</summary>
    public static SafeFileHandle CreateNew(string path, out int errno) => open(path, O_RDONLY | O_CREAT | O_EXCL | O_NONBLOCK | O_CLOEXEC, out errno);

    /// <summary>The kind of entry the handle is open on.</summary>
    public static LinuxEntryKind KindOf(SafeFileHandle handle) =>
        statx(handle, "", AT_EMPTY_PATH, out var mode, out _, out _) == 0 ? kindOf(mode) : LinuxEntryKind.Other;

    /// <summary>The kind of entry at the path itself, a link being a link; <see cref="LinuxEntryKind.None"/> when nothing is there.</summary>
    public static LinuxEntryKind KindAt(string path)
    {
        if (statx(s_CurrentDirectory, path, AT_SYMLINK_NOFOLLOW, out var mode, out _, out _) == 0)
        {
            return kindOf(mode);
        }

        return Marshal.GetLastPInvokeError() is ENOENT or ENOTDIR ? LinuxEntryKind.None : LinuxEntryKind.Other;
    }

    /// <summary>Device and inode of the handle's entry or, with a path, of what the path leads to; false when it cannot be told.</summary>
    public static bool TryIdentify(SafeFileHandle handle, out (ulong Device, ulong Inode) identity) =>
        statx(handle, "", AT_EMPTY_PATH, out _, out identity.Inode, out identity.Device) == 0;

    public static bool TryIdentify(string path, out (ulong Device, ulong Inode) identity)
    {
        return statx(s_CurrentDirectory, path, 0, out _, out identity.Inode, out identity.Device) == 0;
    }

    /// <summary>Takes an exclusive advisory lock without waiting; 0, or the errno (EWOULDBLOCK when another holds it).</summary>
    public static int TryLock(SafeFileHandle handle)
    {
        int result;
        while ((result = flock(handle, LOCK_EX | LOCK_NB)) != 0 && Marshal.GetLastPInvokeError() == EINTR)
        {
        }

        return result == 0 ? 0 : Marshal.GetLastPInvokeError();
    }

    /// <summary>Renames an entry of any kind, links as links, never replacing what is at the target: 0, or the errno.</summary>
    public static int RenameNoReplace(string from, string to)
    {
        return renameat2(s_CurrentDirectory, from, s_CurrentDirectory, to, RENAME_NOREPLACE) == 0 ? 0 : Marshal.GetLastPInvokeError();
    }

    public static string Describe(int errno) => Marshal.GetPInvokeErrorMessage(errno);

    private static SafeFileHandle open(string path, int flags, out int errno)
    {
        SafeFileHandle handle;
        while ((handle = openFile(path, flags, 0b110_100_100)).IsInvalid && Marshal.GetLastPInvokeError() == EINTR)
        {
            handle.Dispose();
        }

        errno = handle.IsInvalid ? Marshal.GetLastPInvokeError() : 0;
        return handle;
    }

    private static unsafe int statx(SafeFileHandle directory, string path, int flags, out int mode, out ulong inode, out ulong device)
    {
        var buffer = stackalloc byte[StatxSize];
        var result = statxCall(directory, path, flags, STATX_TYPE | STATX_INO, buffer);
        var bytes = new ReadOnlySpan<byte>(buffer, StatxSize);
        mode = BinaryPrimitives.ReadUInt16LittleEndian(bytes[28..]);
        inode = BinaryPrimitives.ReadUInt64LittleEndian(bytes[32..]);
        device = ((ulong)BinaryPrimitives.ReadUInt32LittleEndian(bytes[136..]) << 32) | BinaryPrimitives.ReadUInt32LittleEndian(bytes[140..]);
        if (!BitConverter.IsLittleEndian)
        {
            mode = BinaryPrimitives.ReverseEndianness((ushort)mode);
            inode = BinaryPrimitives.ReverseEndianness(inode);
            device = ((ulong)BinaryPrimitives.ReverseEndianness((uint)(device >> 32)) << 32) | BinaryPrimitives.ReverseEndianness((uint)device);
        }

        return result;
    }

    private static LinuxEntryKind kindOf(int mode) => (mode & S_IFMT) switch
    {
        0x8000 => LinuxEntryKind.File,
        0x4000 => LinuxEntryKind.Directory,
        0xA000 => LinuxEntryKind.Link,
        0x1000 => LinuxEntryKind.Pipe,
        0x2000 or 0x6000 => LinuxEntryKind.Device,
        _ => LinuxEntryKind.Other,
    };

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial SafeFileHandle openFile(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int statxCall(SafeFileHandle directory, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(SafeFileHandle handle, int operation);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int renameat2(SafeFileHandle fromDirectory, string from, SafeFileHandle toDirectory, string to, uint flags);
}
