/*
 * Starts a program, feeds it the input and returns its output, or throws InvalidOperationException
 * if it cannot start or ends with a code other than 0.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Tolmex.SoundGenerator;

/// <summary>Runs an outside program as a filter from bytes to bytes.</summary>
internal static class Tool
{
    public static byte[] Run(string program, string[] arguments, byte[] input)
    {
        using var process = new Process();
        process.StartInfo = new(program, arguments) { RedirectStandardInput = true, RedirectStandardOutput = true };
        try
        {
            process.Start();
        }
        catch (Win32Exception failure)
        {
            throw new InvalidOperationException($"Cannot start {program}; install espeak-ng and vorbis-tools.", failure);
        }

        using var output = new MemoryStream();
        // Reading starts before writing: a program stuck on a full output pipe would stop taking
        // input, and both sides would wait for ever.
        var reading = process.StandardOutput.BaseStream.CopyToAsync(output);
        process.StandardInput.BaseStream.Write(input);
        // Closing the stream tells the program that its input is complete.
        process.StandardInput.Close();
        reading.Wait();
        process.WaitForExit();
        return process.ExitCode == 0
            ? output.ToArray()
            : throw new InvalidOperationException($"{program} ended with code {process.ExitCode}.");
    }
}
