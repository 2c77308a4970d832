/*
 * Ties each stage type to the site it stands on and the recipe that builds it, and registers one
 * template for each. The first eight stand at the house, the other six in the basement.
 */
using static Enums.RepairableType;

namespace GubboRun.Content;

/// <summary>The templates of the repair stages.</summary>
sealed class TownModule : IContentModule
{
    public void Register(ContentRegistry registry)
    {
        Add(Stage_1_House_Clean_Up, Town.House, Rubble.Build);
        Add(Stage_2_House_Base, Town.House, HouseStages.Base);
        Add(Stage_3_House_Frames, Town.House, HouseStages.Frames);
        Add(Stage_4_House_Walls, Town.House, HouseStages.Walls);
        Add(Stage_5_House_Roof_and_Windows, Town.House, HouseStages.RoofAndWindows);
        Add(Stage_6_House_Satellite_Dish, Town.House, RoofStages.SatelliteDish);
        Add(Stage_7_House_Antenna, Town.House, RoofStages.Antenna);
        Add(Stage_8_House_Telescope, Town.House, RoofStages.Telescope);
        Add(Stage_9_Computer_Motherboard, Town.Basement, ComputerStages.Motherboard);
        Add(Stage_10_Computer_Fatherboard, Town.Basement, ComputerStages.Fatherboard);
        Add(Stage_11_Computer_Ocular_Unit, Town.Basement, ComputerStages.OcularUnit);
        Add(Stage_12_Computer_Indicatory_Unit, Town.Basement, ComputerStages.IndicatoryUnit);
        Add(Stage_13_Computer_CPU, Town.Basement, ComputerStages.Processor);
        Add(Stage_14_Computer_Generator_and_Wiring, Town.Basement, Generator.Build);

        // The path ends in the enum member's name, so renaming a member changes the path under
        // which its template is registered.
        void Add(Enums.RepairableType type, Town.Site site, Action<RepairStage> recipe) =>
            registry.Template("Prefabs/Repairables/" + type, () =>
            {
                // Made inside the factory, so registering builds nothing and each call starts from
                // a fresh stage. Finish comes last, once the recipe has added its parts.
                var stage = new RepairStage(type, site);
                recipe(stage);
                return stage.Finish();
            });
    }
}
