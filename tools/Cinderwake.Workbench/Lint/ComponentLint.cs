using System.Reflection;
using System.Text.RegularExpressions;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Lint;

/// <summary>
/// Finds the leaf component classes that nothing attaches: no template, scene or code outside the class's own files
/// names them, so no player ever meets one. Each is a fault unless it stands in <see cref="LeftUnattached"/>.
/// </summary>
public static partial class ComponentLint
{
    /// <summary>The components that stay unattached on purpose, each with its reason.</summary>
    public static readonly Exemptions LeftUnattached = new()
    {
        // Developer tools: they act only where a developer drops them into a scene.
        ["FPSOnGUI"] = "a frame-rate read-out for developers",
        ["ReporterConfig"] = "switches on the on-screen log viewer, a developer tool",
        ["TESTbone"] = "lists a leg's bones in the log, a developer tool",
        ["TestRagdoll"] = "swaps a figure for its ragdoll on start, a developer tool",
        // Nothing in the game makes these.
        ["HitEffectMini"] = "the hall battle's hit pool hands out the battle's own hit effect, never this one",
        ["MiniPlayerController"] = "the hall battle drives its hero without a controller actor",
        ["TrainCartoonBhvr"] = "the view of a registered window that has no screen and is never shown",
        ["PathCom"] = "a test mover that runs a bare cube along a curve; no stage carries a curve",
        ["NumberManager"] = "an empty scene component: placed, it does nothing",
        ["LaterClear"] = "the game makes no named pool, so a copy would be released into a pool that does not exist",
        ["AimEvent"] = "no clip ends with its events; one-shot effects are pooled and leave when their life ends",
        ["MeshOrderBone"] = "no model is built with alternate parts; a part swapped in sorts its bones as it comes",
        // Inert while the game runs.
        ["ContentSizeFitterForChild"] = "sizes children while a template is edited",
        ["UILocation"] = "caches its widgets for a key that nothing reads",
        ["OpenClose"] = "relays the end of open and close animations to callbacks that nothing sets",
        // Template aids no screen asks for: the kit's buttons, tabs and check boxes sound and light up by themselves.
        ["ButtonSound"] = "buttons sound through PlayButtonSound, tabs through ToggleSound",
        ["BindButtonClick"] = "where two buttons do one thing, the window wires both",
        ["ToggleActiveGameObject"] = "a toggle shows its state through its own lit face",
        ["ToggleValueActive"] = "no toggle raises a template event; windows listen to their toggles",
        ["Underline"] = "no screen underlines its text; the consent dialog's links are buttons",
        // Tried and left off.
        ["MouseLock"] = "hides the pointer, which a desktop player needs to aim and to tap the HUD's buttons",
        ["CameraMoveEffect"] = "the fight drawn through the motion blur loses the smoothing of its edges",
    };

    public static void Check(string root, LintReport report)
    {
        var unattached = Unattached(LeafComponents(), Sources(root));
        foreach (var name in unattached)
            report.Expect(
                LeftUnattached.ContainsKey(name),
                "component",
                () => $"{name} is attached nowhere: no template, scene or code outside its own files names it"
            );
        LeftUnattached.ReportStale(
            report,
            "component",
            unattached.Contains,
            "is listed as left unattached, but something now attaches it (or it is gone)"
        );
    }

    /// <summary>The names of the component classes that no source outside their own declaring files names.</summary>
    public static SortedSet<string> Unattached(
        IEnumerable<string> components,
        IReadOnlyList<(string Path, string Code)> sources
    )
    {
        var stripped = sources.Select(s => (s.Path, Code: StripComments(s.Code))).ToList();
        var result = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var name in components)
        {
            var word = new Regex(@"\b" + Regex.Escape(name) + @"\b", RegexOptions.CultureInvariant);
            var declaration = new Regex(
                @"\b(?:class|struct|record)\s+" + Regex.Escape(name) + @"\b",
                RegexOptions.CultureInvariant
            );
            var named = stripped.Any(s => !declaration.IsMatch(s.Code) && word.IsMatch(s.Code));
            if (!named)
                result.Add(name);
        }
        return result;
    }

    /// <summary>Every concrete component class of the game's assemblies that no other class derives from.</summary>
    public static IEnumerable<string> LeafComponents()
    {
        Assembly[] assemblies =
        [
            typeof(Component).Assembly,
            typeof(Cinderwake.Core.EventManger).Assembly,
            typeof(Cinderwake.Content.ContentLibrary).Assembly,
        ];
        var types = assemblies.SelectMany(a => a.GetTypes()).Where(t => typeof(Component).IsAssignableFrom(t)).ToList();
        var bases = new HashSet<Type>(types.Select(t => t.BaseType).OfType<Type>().Select(Open));
        return types
            .Where(t => !t.IsAbstract && !t.IsGenericTypeDefinition && !bases.Contains(t) && !IsGenerated(t))
            .Select(t => t.Name)
            .Distinct();
    }

    private static Type Open(Type type) => type.IsGenericType ? type.GetGenericTypeDefinition() : type;

    private static bool IsGenerated(Type type) => type.Name.Contains('<', StringComparison.Ordinal);

    public static IReadOnlyList<(string Path, string Code)> Sources(string root) =>
        [.. LintSources.Read(Path.Combine(root, "src"), root)];

    private static string StripComments(string code) => Comment().Replace(code, "");

    /// <summary>Line comments (doc comments among them) and block comments; a name in prose attaches nothing.</summary>
    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();
}
