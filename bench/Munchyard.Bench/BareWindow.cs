using System.Diagnostics;

namespace Munchyard.Bench;

/// <summary>
/// The least a first frame can cost: a native program that opens a raylib window as the game's window
/// is opened (the same library, beside the native build, the same flags and size), clears and presents
/// one frame and closes. Built with clang on the spot, so it is never older than the library it links.
/// </summary>
internal static class BareWindow
{
    // Loads the library by its path, as the game does, and calls the few functions it needs; raylib's Color is four bytes.
    private const string Source = """
        #include <dlfcn.h>
        typedef struct { unsigned char r, g, b, a; } Color;

        int main(int argc, char **argv)
        {
            if (argc < 2) return 2;
            void *raylib = dlopen(argv[1], RTLD_NOW);
            if (!raylib) return 3;
            void (*setTraceLogLevel)(int) = dlsym(raylib, "SetTraceLogLevel");
            void (*setConfigFlags)(unsigned int) = dlsym(raylib, "SetConfigFlags");
            void (*initWindow)(int, int, const char *) = dlsym(raylib, "InitWindow");
            _Bool (*isWindowReady)(void) = dlsym(raylib, "IsWindowReady");
            void (*beginDrawing)(void) = dlsym(raylib, "BeginDrawing");
            void (*clearBackground)(Color) = dlsym(raylib, "ClearBackground");
            void (*endDrawing)(void) = dlsym(raylib, "EndDrawing");
            void (*closeWindow)(void) = dlsym(raylib, "CloseWindow");
            setTraceLogLevel(4);    /* warnings, as the game */
            setConfigFlags(0x4);    /* resizable, as the game */
            initWindow(540, 960, "Munchyard");
            if (!isWindowReady()) return 1;
            beginDrawing();
            clearBackground((Color){ 135, 206, 235, 255 });
            endDrawing();
            closeWindow();
            return 0;
        }
        """;

    /// <summary>The path of the raylib beside <paramref name="nativeGame"/>, to start the program with.</summary>
    public static string LibraryOf(string nativeGame) => Path.Combine(Path.GetDirectoryName(Path.GetFullPath(nativeGame))!, "libraylib.so");

    /// <summary>The built program, or null with the reason printed.</summary>
    public static string? Build()
    {
        var folder = Path.Combine(Path.GetTempPath(), "munchyard-bare-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        var source = Path.Combine(folder, "bare.c");
        var program = Path.Combine(folder, "bare");
        File.WriteAllText(source, Source);
        var start = new ProcessStartInfo("clang") { RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "-O2", source, "-o", program, "-ldl" })
        {
            start.ArgumentList.Add(arg);
        }

        try
        {
            using var process = Process.Start(start)!;
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                Console.Error.WriteLine($"bare window: clang exited with {process.ExitCode}: {errors.Trim()}");
                return null;
            }
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Console.Error.WriteLine($"bare window: clang could not be run: {e.Message}");
            return null;
        }

        return program;
    }

    public static void Delete(string program) => Directory.Delete(Path.GetDirectoryName(program)!, recursive: true);
}
