namespace Bluelight.Game.Data;

/// <summary>The game's bundles; a bundle is named by its member's name as written.</summary>
public enum ABNames
{
    character, city_dedrug, city_shared, cityarea_1001, cityarea_dedrug, cutsceneanim, dirtile, font, guide, lancher,
    maincase, normalmission, pf, placementres, police, searchitem, sharedgameview, sharedmat, skill, sounds,
    startres, surrounding, ui, uicore, vehicle, view_case, view_dedrug, view_emcase, view_entryanim, view_fight, view_main,
    wanted,
}
