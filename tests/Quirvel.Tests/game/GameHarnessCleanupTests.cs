/*
 * Checks that test processes clean up the reminder files their harnesses write under the temporary
 * folder. It starts a harness here, plants a folder named after a process that has ended, then
 * runs a worker in a process of its own. Afterwards both the worker's folder and the planted one
 * must be gone.
 */
using System.Diagnostics;
using Quirvel.Engine;

namespace Quirvel.Tests.game;

public class GameHarnessCleanupTests
{
    [Fact]
    public async Task A_test_process_leaves_none_of_its_harnesses_reminder_files_behind_and_clears_those_of_killed_ones()
    {
        var here = new GameHarness().Start();
        var file = ((FileLocalNotifications)here.World.RequireService<ILocalNotifications>()).Path;
        Assert.StartsWith(GameHarness.ReminderFolder + Path.DirectorySeparatorChar, file);
        string leftBehind;

        // A process killed on purpose never removes its own folder: the next one does.
        using (var gone = Process.Start(new ProcessStartInfo("dotnet", "--version") { RedirectStandardOutput = true, UseShellExecute = false })!)
        {
            // Only the process id matters here. Waiting for the exit makes sure that the folder
            // created next belongs to a process that is no longer running.
            await gone.StandardOutput.ReadToEndAsync();
            await gone.WaitForExitAsync();
            var left = Path.Combine(Path.GetTempPath(), "quirvel-tests", "reminders-" + gone.Id);
            Directory.CreateDirectory(left);
            await File.WriteAllTextAsync(Path.Combine(left, "left.json"), "{}");
            leftBehind = left;
        }

        // Level 1 schedules the reminders as it starts, so the worker's harnesses write files of their own.
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "exec", typeof(GameHarness).Assembly.Location, levels.RandomPlayWorker.Verb, "1", "30", "1" })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Reading the errors starts before the output is awaited. If the two were read one after
        // the other, a full error pipe could block the worker and the test would hang.
        var errors = p.StandardError.ReadToEndAsync();
        var output = await p.StandardOutput.ReadToEndAsync();
        await p.WaitForExitAsync();

        Assert.True(p.ExitCode == 0, output + await errors);
        Assert.Contains("random-play-result", output);
        var folder = Path.Combine(Path.GetTempPath(), "quirvel-tests", "reminders-" + p.Id);
        Assert.False(Directory.Exists(folder), $"{folder} is left behind");
        Assert.False(Directory.Exists(leftBehind), $"{leftBehind}, of a process long gone, is left behind");
    }
}
