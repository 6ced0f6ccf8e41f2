/*
 * Writes the shared models as .glb files, one for each row of a table that pairs a file name with
 * a build method. Draw walks the table in order, lets Model.Of turn the method into a model and
 * passes the result to the content folder. Program.cs finds this class through IArtSet and creates
 * it by reflection, so nothing else has to register it.
 */
using SampleArt.Models.Buildings;
using SampleArt.Models.Characters;

namespace SampleArt.Models;

/// <summary>
/// The models that the screens share. One unit is one map cell; each stands on its origin and faces +z.
/// </summary>
internal sealed class ModelSet : IArtSet
{
    /// <summary>
    /// A new model needs only a row with a method that takes a Model and returns nothing. Names
    /// must differ, since two equal ones would be written to the same path.
    /// </summary>
    private static readonly (string Name, Action<Model> Build)[] Models =
    [
        ("castle", Strongholds.Castle),
        ("keep", Strongholds.Keep),
        ("wall", Strongholds.Wall),
        ("wall_tower", Strongholds.WallTower),
        ("gate", Strongholds.Gate),
        ("barracks", Strongholds.Barracks),
        ("camp", Strongholds.Camp),
        ("house_a", Dwellings.Cottage),
        ("house_b", Dwellings.TownHouse),
        ("house_c", Dwellings.ThatchedHouse),
        ("inn", Dwellings.Inn),
        ("town", Dwellings.Town),
        ("farm", Trades.Farm),
        ("windmill", Trades.Windmill),
        ("market", Trades.Market),
        ("well", Trades.Well),
        ("dock", Trades.Dock),
        ("ship", Ship.Build),
        ("tree_pine", Flora.Fir),
        ("tree_snowy", Flora.SnowyFir),
        ("tree_round", Flora.Oak),
        ("tree_autumn", Flora.AutumnOak),
        ("tree_dead", Flora.DeadTree),
        ("bush", Flora.Bush),
        ("bush_flowers", Flora.FloweringBush),
        ("rock_small", Flora.Boulder),
        ("rock_large", Flora.Crag),
        ("tower_slot", Defences.Slot),
        ("tower_arrow", Defences.ArrowTower),
        ("tower_cannon", Defences.CannonTower),
        ("tower_mage", Defences.MageTower),
        ("portal", Defences.Portal),
        ("arrow", Defences.Arrow),
        ("bolt", Defences.Bolt),
        ("cannonball", Defences.Cannonball),
        ("villager", People.Villager),
        ("maid", People.Maid),
        ("soldier", People.Soldier),
        ("mage", People.Mage),
        ("knight", People.Knight),
        ("goblin", Monsters.Goblin),
        ("skeleton", Monsters.Skeleton),
        ("wolf", Monsters.Wolf),
        ("ogre", Monsters.Ogre),
        ("dragon", Dragon.Build),
    ];

    /// <summary>
    /// The command line must give this name in exactly this case, and the sets are drawn in its
    /// ordinal order.
    /// </summary>
    public string Name => "models";

    public void Draw(ContentFolder content)
    {
        foreach (var (name, build) in Models)
        {
            // The row for "ship", for example, ends up as ship.glb in the models folder.
            content.Write($"{Folders.Models}/{name}.glb", Model.Of(build));
        }
    }
}
