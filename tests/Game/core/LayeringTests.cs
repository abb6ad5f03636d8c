/*
 * Holds the core to its layer by reflection: collects the core's types, follows what each refers
 * to through TypeReferences, and fails with a list of the references that lead to the game's other
 * namespaces or to the composition root.
 */
namespace ZestyRoamer.Tests;

public class LayeringTests
{
    // The namespaces of src/Game/core, which the composition root's types share.
    static readonly string[] CoreNamespaces = ["ZestyRoamer", "Sendout", "TapirFramework.Social"];
    static readonly Type[] CompositionRoot =
    [
        typeof(ZestyRoamerGame),
        typeof(HubScene),
        typeof(HubNavigation),
    ];

    [Fact]
    public void The_core_refers_to_no_feature_and_not_to_the_composition_root()
    {
        var game = typeof(AssetsManager).Assembly;
        var core = game.GetTypes().Where(IsCore).ToList();
        // Without these two checks, an IsCore that matched nothing would leave the list empty and
        // let the test pass.
        Assert.Contains(typeof(DataPersistenceManager), core);
        Assert.DoesNotContain(typeof(ZestyRoamerGame), core);

        // The compiler's own helpers have no namespace.
        var crossings = (
            from type in core
            from named in TypeReferences.Of(type)
            where named.Assembly == game && named.Namespace != null && !IsCore(named)
            select $"{type.FullName} → {named.FullName}"
        )
            .Distinct()
            .ToList();
        Assert.True(crossings.Count == 0, "The core reaches up:\n" + string.Join("\n", crossings));
    }

    static bool IsCore(Type type)
    {
        // A nested type, a closure's class included, is judged by its outermost type; otherwise
        // one inside HubScene would count as core, since CompositionRoot lists just the outer
        // types.
        var outermost = type;
        while (outermost.DeclaringType is { } outer)
            outermost = outer;
        return CoreNamespaces.Contains(outermost.Namespace) && !CompositionRoot.Contains(outermost);
    }
}
