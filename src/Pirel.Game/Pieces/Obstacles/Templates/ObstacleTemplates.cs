/*
 * Fills the catalogue with the obstacle templates by handing it to each family's Register in turn,
 * so a new family can be spawned only once it is called here.
 */
namespace Pirel.Game;

/// <summary>The obstacles, and every effect that they show.</summary>
internal static class ObstacleTemplates
{
    internal static void Register(TemplateCatalogue catalogue)
    {
        LayeredTemplates.Register(catalogue);
        DigTemplates.Register(catalogue);
        FixtureTemplates.Register(catalogue);
        ForgeTemplates.Register(catalogue);
        CrowTemplates.Register(catalogue);
        IdolTemplates.Register(catalogue);
        SlimeTemplates.Register(catalogue);
        RibbonTemplates.Register(catalogue);
        YarnTemplates.Register(catalogue);
    }
}
