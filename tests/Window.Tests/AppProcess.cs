using System.Diagnostics;

namespace CounterDays.Window.Tests;

/// <summary>Runs the built app (copied beside the tests) as its own process and collects what it printed.</summary>
internal static class AppProcess
{
    public readonly record struct Result(int ExitCode, string StandardOutput, string StandardError);

    static string AppDll => Path.Combine(AppContext.BaseDirectory, "CounterDays.dll");

    /// <summary>A copy of the built app in its own folder, for runs that change its packaged files.</summary>
    public static string CopyAppTo(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(folder, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return Path.Combine(folder, "CounterDays.dll");
    }

    static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    /// <summary>Starts <paramref name="program"/> (the dotnet host when none) with the app and its arguments.</summary>
    public static Result Run(IEnumerable<string> args, string? wrapper = null, IEnumerable<string>? wrapperArgs = null,
        Action<IDictionary<string, string?>>? environment = null, int timeoutSeconds = 120, string? appDll = null)
    {
        var start = new ProcessStartInfo(wrapper ?? DotnetHost)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (wrapperArgs is not null)
        {
            foreach (var a in wrapperArgs) start.ArgumentList.Add(a);
            start.ArgumentList.Add(DotnetHost);
        }
        start.ArgumentList.Add(appDll ?? AppDll);
        foreach (var a in args) start.ArgumentList.Add(a);
        environment?.Invoke(start.Environment);

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The app did not start.");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The app did not finish within {timeoutSeconds} s.");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>The full path of a program on PATH, or none.</summary>
    public static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
