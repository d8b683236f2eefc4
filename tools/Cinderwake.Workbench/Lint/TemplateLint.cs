/*
 * Loads each registered asset in turn while listening to the engine log, and turns whatever was
 * logged as an error or thrown into one pass or failure for that path. Object templates go on to
 * Spawn, which checks bones and clips on the template itself before running a live copy in the
 * given world. The names that clip events may call are gathered once by reflection and shared by
 * all paths. Bone and clip findings go to the report separately from the path's own result.
 */
using System.Reflection;
using Cinderwake.Engine;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Lint;

/// <summary>
/// Builds every registered asset; each object-tree template is also spawned, ticked a few frames and destroyed,
/// and its animators' clips are checked against its bones and against the methods their events call.
/// </summary>
public static class TemplateLint
{
    private const int Frames = 3;

    public static void Check(World world, LintReport report, Func<string, bool>? only = null)
    {
        var receivers = EventReceivers();
        // Ordinal order keeps the report stable between runs, and the list is a snapshot, so the
        // loop does not enumerate the registry while assets load.
        foreach (var path in Assets.Paths.OrderBy(p => p, StringComparer.Ordinal).ToList())
        {
            if (only is not null && !only(path))
                continue;
            var errors = new List<string>();
            // Collects only error-level messages. It is attached for one path at a time and
            // detached in the finally, so errors are charged to the asset that was being built or
            // ticked.
            void Sink(LogLevel level, string message)
            {
                if (level == LogLevel.Error)
                    errors.Add(message);
            }
            EngineLog.AddSink(Sink);
            try
            {
                // An asset that is not an object tree is only built; loading it without an error
                // is its whole test.
                if (Assets.Load(path) is GameObject template)
                    Spawn(world, path, template, receivers, report);
            }
            catch (Exception exception)
            {
                // An exception joins the same list after anything already logged, so the failure
                // line opens with the earliest sign of trouble and the remaining assets are still
                // checked.
                errors.Add(exception.GetType().Name + ": " + exception.Message);
            }
            finally
            {
                EngineLog.RemoveSink(Sink);
            }
            // Only the first error is printed in full, with a count of the rest: three errors give
            // the first one followed by "(+2)".
            if (errors.Count == 0)
                report.Pass();
            else
                report.Fail("template", $"{path}: {errors[0]}" + (errors.Count > 1 ? $" (+{errors.Count - 1})" : ""));
        }
    }

    private static void Spawn(
        World world,
        string path,
        GameObject template,
        HashSet<string> receivers,
        LintReport report
    )
    {
        // These checks read the template and come before the copy is made, so their findings are
        // reported even when spawning or ticking throws.
        foreach (var animator in template.GetComponentsInChildren<Animator>(true))
            Clips(path, animator.Transform, animator.Controller?.Clips ?? [], receivers, report);
        foreach (var player in template.GetComponentsInChildren<ClipAnimation>(true))
            Clips(path, player.Transform, player.States.Select(s => s.Clip), receivers, report);
        foreach (var skinned in template.GetComponentsInChildren<SkinnedMeshRenderer>(true))
            report.Expect(
                Array.TrueForAll(skinned.Bones, b => b is not null),
                "bone",
                () => $"{path}: {skinned.GameObject.Name} has an empty bone slot"
            );
        var copy = GameObject.Instantiate(template);
        for (var i = 0; i < Frames; i++)
            world.Frame();
        // One more frame runs after Destroy, while the log is still being watched, so errors
        // raised during teardown count against this path too.
        EngineObject.Destroy(copy);
        world.Frame();
    }

    private static void Clips(
        string path,
        Transform animated,
        IEnumerable<AnimationClip> clips,
        HashSet<string> receivers,
        LintReport report
    )
    {
        // A clip used by several states of the same animator is checked once.
        foreach (var clip in clips.Distinct())
        {
            // An empty track path needs no lookup, as it names no child; any other path must
            // resolve from the animated transform.
            foreach (var track in clip.Tracks)
                report.Expect(
                    track.Path.Length == 0 || animated.Find(track.Path) is not null,
                    "bone",
                    () => $"{path}: clip {clip.Name} moves {track.Path}, which {animated.Name} lacks"
                );
            // The name is looked up among the methods of all scanned component types, not just
            // those on this object, so a hit shows that some component could answer, not that this
            // template carries it.
            foreach (var clipEvent in clip.Events)
                report.Expect(
                    receivers.Contains(clipEvent.FunctionName),
                    "clip event",
                    () =>
                        $"{path}: clip {clip.Name} calls {clipEvent.FunctionName}, which no attached component answers"
                );
        }
    }

    /// <summary>
    /// Every method name a component of the game or its content could answer a clip event with; the components left
    /// unattached on purpose answer nothing, as no object carries them.
    /// </summary>
    private static HashSet<string> EventReceivers()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        Assembly[] assemblies =
        [
            typeof(Component).Assembly,
            typeof(Cinderwake.Battle.Game).Assembly,
            typeof(Content.ContentLibrary).Assembly,
        ];
        foreach (var assembly in assemblies)
        foreach (var type in assembly.GetTypes())
        {
            if (!typeof(Component).IsAssignableFrom(type) || ComponentLint.LeftUnattached.ContainsKey(type.Name))
                continue;
            // DeclaredOnly leaves inherited methods out; those of a component base class are added
            // when the loop reaches that class, private ones included.
            const BindingFlags flags =
                BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;
            // A method with more than one parameter is not counted as able to answer an event.
            foreach (var method in type.GetMethods(flags))
                if (method.GetParameters().Length <= 1)
                    names.Add(method.Name);
        }
        return names;
    }
}
