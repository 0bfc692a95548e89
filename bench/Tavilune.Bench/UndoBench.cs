using System.Diagnostics;
using System.Numerics;
using Tavilune.App.Avatar;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.App.Scene;
using Tavilune.App.Storage.Records;
using Tavilune.App.Storage.SaveLoad;
using Tavilune.Engine;
using Tavilune.Engine.Audio;
using Tavilune.Engine.Hosting;
using Tavilune.Engine.Input;
using Tavilune.Engine.Resources;
using Tavilune.Store;

namespace Tavilune.Bench;

/// <summary>
/// One undo and one redo in the scene editor on a page at the limits (5 avatars, 150 objects of each item kind), as
/// the player presses them (Ctrl+Z, Ctrl+Shift+Z: the key frame, with the rebuild and the removal of the old
/// objects), beside the floor: the same page loaded from its slot through the save/load window's path (the store's
/// decode and the page rebuilt), in the same frame. Also the memory one step keeps, at the limits and for the
/// avatar editor's doll. Aim: under 16 ms for an undo and for a redo.
/// <c>dotnet run -c Release --project bench/Tavilune.Bench -- undo [rounds]</c>
/// </summary>
public static class UndoBench
{
    public static void Run(string[] args)
    {
        int rounds = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 30;
        var dir = Directory.CreateTempSubdirectory("tavilune-undobench-").FullName;
        try
        {
            using var prefs = SqlitePreferenceStore.Open(dir);
            prefs.SetBool("STutorial", false);
            prefs.SetBool("ATutorial", false);
            new AvatarStore(prefs).Write(0, SaveLoadBenchPage.Avatar());
            var host = new HeadlessHost(prefs, new ResourceLoader(AssetPack.Locate(), new PngHeaderDecoder()));
            var world = host.World;
            Tavilune.Tests.Scene.SceneEditorBoot.Start(host, loadingStandIn: false, loopMusic: false);
            var sc = Tavilune.Tests.Scene.SceneEditorBoot.Controller(world);
            var sl = world.FindByName("SSaveLoadController")!.GetComponent<SSaveLoadController>()!;

            SaveLoadBenchPage.Fill(sc);
            host.RunFrames(2);
            // The full page in slot 0, for the floor.
            SceneRecordBuilder.Fill(sl.SSD_Data, sc);
            if (!sl.sSaveScene.Write(0, sl.SSD_Data)) throw new InvalidOperationException("the page was not stored");

            // The step undone and redone: one letter moved, as a drag leaves it.
            var moved = sc.L_Font[^1];
            moved.LocalPosition += new Vector3(40, -30, 0);
            sc.CommitStep();
            if (sc.History.UndoCount == 0) throw new InvalidOperationException("no step");

            var undo = new List<double>();
            var redo = new List<double>();
            var load = new List<double>();
            for (int r = 0; r < rounds + 3; r++)
            {
                double u = Time(() => host.PressKey(Key.Z, KeyModifiers.Control));
                if (!sc.History.CanRedo) throw new InvalidOperationException("the undo did not run");
                double d = Time(() => host.PressKey(Key.Z, KeyModifiers.Control | KeyModifiers.Shift));
                if (!sc.History.CanUndo) throw new InvalidOperationException("the redo did not run");
                double l = Time(() =>
                {
                    var record = sl.sSaveScene.Decode(0)!;
                    sc.RestorePage(record);
                    host.RunFrame();
                });
                // The first rounds warm the caches and the JIT.
                if (r < 3) continue;
                undo.Add(u);
                redo.Add(d);
                load.Add(l);
            }
            if (sc.L_Font.Count != 150 || sc.L_Avatar.Count != 5) throw new InvalidOperationException("the page is not full any more");

            long full = StepBytes(() => sc.CapturePage());
            sc.RestorePage(new SSaveData());
            long empty = StepBytes(() => sc.CapturePage());

            Console.WriteLine($"undo bench: page of 5 avatars and 600 objects, {rounds} rounds, {Environment.ProcessorCount} cores");
            Report("undo (Ctrl+Z, frame included)", undo, load);
            Report("redo (Ctrl+Shift+Z, frame included)", redo, load);
            Console.WriteLine($"  floor: load of the same page from its slot (decode + rebuild + frame): median {Median(load):0.00} ms, worst {load.Max():0.00} ms");
            Console.WriteLine($"  memory per step: {full / 1024.0:0.0} KB at the limits, {empty / 1024.0:0.0} KB for an empty page; " +
                $"{EditHistory<PageState>.DefaultLimit} steps at the limits: {full * EditHistory<PageState>.DefaultLimit / (1024.0 * 1024.0):0.0} MB");
            AvatarStep(prefs);
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    // The doll's step in the avatar editor.
    private static void AvatarStep(SqlitePreferenceStore prefs)
    {
        var host = new HeadlessHost(prefs, new ResourceLoader(AssetPack.Locate(), new PngHeaderDecoder()));
        var world = host.World;
        var global = world.CreateObject("Singleton");
        global.AddComponent<AudioSource>();
        global.AddComponent<Singleton>();
        host.RunFrame();
        AppScenes.Register(world);
        world.Scenes.LoadSceneImmediately(SceneNames.Avatar);
        host.RunFrames(3);
        var ac = world.FindByName("Avatar Editor")!.GetComponent<AvatarController>()!;
        long bytes = StepBytes(() => ac.CaptureDoll());
        Console.WriteLine($"  avatar editor: {bytes / 1024.0:0.0} KB per step ({ac.CaptureDoll().Pictures.Length} pictures); 200 steps: {bytes * 200 / 1024.0:0} KB");
    }

    /// <summary>What one snapshot keeps alive, measured over 50 of them.</summary>
    private static long StepBytes<T>(Func<T> capture)
    {
        var keep = new List<T>();
        GC.Collect(); GC.WaitForPendingFinalizers(); GC.Collect();
        long before = GC.GetTotalMemory(true);
        for (int i = 0; i < 50; i++) keep.Add(capture());
        long after = GC.GetTotalMemory(true);
        GC.KeepAlive(keep);
        return (after - before) / 50;
    }

    private static double Time(Action a)
    {
        var t = Stopwatch.GetTimestamp();
        a();
        return Stopwatch.GetElapsedTime(t).TotalMilliseconds;
    }

    private static double Median(List<double> xs)
    {
        var s = xs.Order().ToList();
        return s[s.Count / 2];
    }

    private static void Report(string what, List<double> xs, List<double> floor) =>
        Console.WriteLine($"  {what}: median {Median(xs):0.00} ms, worst {xs.Max():0.00} ms; ratio to the floor {Median(xs) / Median(floor):0.00}");
}
