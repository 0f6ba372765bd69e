using System.Reflection;
using System.Runtime.CompilerServices;
using Homeward.Platform;
using Homeward.Scenes;

namespace Homeward.Core;

/// <summary>
/// Reads a room's template and the panels once and compiles the code a room is built and played with
/// (scenes, pops and panels, the stage base, the map and its pieces) on a spare core while the title is up,
/// so that the first room a player opens does not wait for the compiler; with precompiled code this only
/// binds what is already there. The fifty rooms' own classes are left to be compiled as each is opened.
/// </summary>
public static class CodeWarmup
{
    private static readonly string[] Namespaces = { "Homeward.Scenes", "Homeward.Pops", "Homeward.Input", "Homeward.Platform", "Homeward.Platform.Navigation" };

    public static void run()
    {
        // the first use of the JSON readers builds their type descriptions: most of a room's first frame
        Pops.PanelData.load();
        var template = Path.Combine(AppPaths.StreamingData, "stage_prefabs", "Stage1.json");
        if (File.Exists(template)) Stages.StageTemplateReader.read(template, File.ReadAllBytes(template));

        const BindingFlags all = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var type in typeof(GameScene).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters || !(Namespaces.Contains(type.Namespace) || type == typeof(Stages.StageBase))) continue;
            foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or TypeLoadException)
                {
                    // a method the runtime will not compile ahead of its first call is simply compiled then
                }
            }
        }
    }
}
