/*
 * Proves that the workbench lints catch what they are meant to catch, by feeding them content
 * broken on purpose. The table lint runs on the checkout's own tables with a few rows spoiled in
 * memory, and the template lint on figures registered here. The text and component lints get C#
 * source as strings. The first two tests only ask that the expected problems are among those
 * reported, while the last two compare the whole list.
 */
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Workbench.Lint;

namespace Cinderwake.Tests.Lint;

public sealed class LintTests
{
    /// <summary>
    /// The checkout directory, which the table lint takes as its starting point.
    /// </summary>
    private static readonly string Root = FindRoot();

    [Fact]
    public void EveryKindOfBrokenTableReferenceIsReported()
    {
        // The callback spoils one field in each of five tables. The rows it picks must exist in
        // the real tables: if one is removed, Get yields no row to write to and the test fails
        // before any check.
        var report = Linter.Lint(
            Root,
            tablesOnly: true,
            tamper: tables =>
            {
                tables.CfgChapterStage.Get(1001001)!.enemyLibId = 987654;
                tables.CfgChapter.Get(1002)!.nameKey = "KEY_NoSuchText";
                tables.CfgEquipment.Get(1010101)!.icon = "Icons/Equip/none";
                tables.CfgEnemy.Get(10001)!.AIType = "nobody";
                tables.CfgScene.Get(1)!.resName = "Stage_Nowhere";
            }
        );
        // These are parts of messages, matched anywhere in a problem and in any order, so further
        // problems in the report do no harm.
        string[] expected =
        [
            "CfgChapterStage 1001001.enemyLibId names 987654",
            "CfgChapter 1002.nameKey = KEY_NoSuchText",
            "CfgEquipment 1010101.icon = Icons/Equip/none",
            "CfgEnemy 10001 has the unknown AI nobody",
            "CfgScene 1 names the scene Stage_Nowhere",
        ];
        foreach (var problem in expected)
            Assert.Contains(report.Problems, p => p.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void ATemplateThatFailsOrAnimatesWhatItLacksIsReported()
    {
        // The process id in the folder name keeps test runs going on at the same time out of each
        // other's folder.
        var world = Linter.Load(Path.Combine(Path.GetTempPath(), "cinderwake-lint-test-" + Environment.ProcessId));
        Assets.RegisterTemplate("lint/failing", () => Figure("failing").AddComponent<Failing>().GameObject);
        Assets.RegisterTemplate(
            "lint/stray-clip",
            () =>
            {
                var figure = Figure("stray");
                var clip = new AnimationClip("wave");
                // Figure makes a bare object with no children, so this path leads to nothing the
                // clip could move.
                clip.Track("arm/hand").Key(0f, System.Numerics.Quaternion.Identity);
                clip.AddEvent(0.1f, "NoSuchHandler");
                // Only a component that nothing attaches answers this one.
                clip.AddEvent(0.2f, nameof(Cinderwake.Core.AimEvent.OnEndDes));
                figure.AddComponent<ClipAnimation>().AddClip(clip);
                return figure;
            }
        );
        var report = new LintReport();
        // The filter limits the check to the two templates registered above, leaving out the
        // game's own.
        TemplateLint.Check(world, report, path => path.StartsWith("lint/", StringComparison.Ordinal));
        Assert.Contains(report.Problems, p => p.StartsWith("template: lint/failing", StringComparison.Ordinal));
        Assert.Contains(report.Problems, p => p.Contains("moves arm/hand", StringComparison.Ordinal));
        Assert.Contains(report.Problems, p => p.Contains("calls NoSuchHandler", StringComparison.Ordinal));
        Assert.Contains(report.Problems, p => p.Contains("calls OnEndDes", StringComparison.Ordinal));
    }

    [Fact]
    public void AChineseTextShownWithoutTheTextTableIsReported()
    {
        // The sample contains three quotes in a row, so the raw string needs four to enclose it.
        // Lines that must pass stand beside lines that must not: Quit has a separate English
        // wording, while Half repeats the Chinese one in that place.
        const string code = """"
            // 注释里的 "中文" is prose
            class Texts
            {
                const string Row = "信息无效";
                const string Festival = "节日快乐！";
                const string TitleZh = "余烬突击";
                const string TitleEn = "CINDERWAKE";
                static readonly (string, string)[] Swatches = [("墨", "Ink"), ("{0}天", "{0}d")];
                const string Quit = "Update_Quit|退出|Quit";
                const string Half = "Update_Later|暂不更新|暂不更新";
                void Show(int other, Label title)
                {
                    Log.Info("播放广告 {" + other + "} 开始");
                    Log.Debug(
                        "战斗力系数 ："
                            + other
                    );
                    var failed = string.Format(CultureInfo.InvariantCulture, "信息验证失败，错误{0}", other);
                    title.Value = "节日快乐！";
                    title.Value = "信息无效";
                    title.Value = @"他说""好""";
                }
            }
            """";
        // Row and Festival both satisfy the first callback, but only Row satisfies the second, and
        // only Row is spared. Assigning either text straight to title.Value is reported all the
        // same.
        var problems = ShownTextLint.Unrouted(
            code,
            text => text is "信息无效" or "节日快乐！",
            constant => constant == "Row"
        );
        // The list is compared in source order with repeats kept, so the festival text appears
        // twice, once for the constant and once for the assignment. Doubled quotes of a verbatim
        // string come out single.
        Assert.Equal(
            [
                "\"节日快乐！\" is shown without the text table",
                "\"Update_Later|暂不更新|暂不更新\" is shown without the text table",
                "\"信息验证失败，错误{0}\" is formatted before it is worded",
                "\"节日快乐！\" is shown without the text table",
                "\"信息无效\" is shown without the text table",
                "\"他说\"好\"\" is shown without the text table",
            ],
            problems
        );
    }

    [Fact]
    public void AComponentNamedOnlyInItsOwnFilesOrInProseIsUnattached()
    {
        (string, string)[] sources =
        [
            ("Spinner.cs", "public sealed class Spinner : Component { Spinner Self => this; }"),
            ("Wheel.cs", "public sealed partial class Wheel : Component { }"),
            ("Wheel.Turn.cs", "public sealed partial class Wheel { void Turn() { } }"),
            ("Ghost.cs", "public sealed class Ghost : Component { }"),
            (
                "Car.cs",
                "// a Ghost rides along\n/* Wheel */ class Car { void Build(GameObject o) => o.AddComponent<Spinner>(); }"
            ),
        ];
        // Spinner passes because Car.cs adds it; its mention of itself would not be enough. Wheel
        // is named only in its own two files and a block comment, Ghost only in its own file and a
        // line comment. The result comes sorted by name, not in the order asked.
        var unattached = ComponentLint.Unattached(["Spinner", "Wheel", "Ghost"], sources);
        Assert.Equal(["Ghost", "Wheel"], unattached);
    }

    private static GameObject Figure(string name) => new(name);

    private sealed class Failing : Component
    {
        /// <summary>
        /// The figure builds without trouble and throws only when updated, so the lint has to run a
        /// template, not just create it, to find this.
        /// </summary>
        protected override void Update() => throw new InvalidOperationException("broken on purpose");
    }

    private static string FindRoot()
    {
        // Climbs from the test binaries to the nearest directory holding the solution file. Parent
        // is null at the top of the drive, which ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Cinderwake.slnx")))
                return dir.FullName;
        throw new DirectoryNotFoundException("no checkout above the test binaries");
    }
}
