/*
 * Fills one template library by handing it to each group's Register in turn; this must happen
 * before a level is built, because PropRow and RoadTile find templates in it by name.
 */
using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Every template a level file may name.</summary>
public static class LevelTemplates
{
    public static void Register(TemplateLibrary templates)
    {
        SurfaceTemplates.Register(templates);
        PropTemplates.Register(templates);
        CourseTemplates.Register(templates);
        DecorTemplates.Register(templates);
        GuidanceTemplates.Register(templates);
        RoadTileTemplates.Register(templates);
        TownTemplates.Register(templates);
        ChaseTemplates.Register(templates);
        PropRow.Register(templates);
    }
}
