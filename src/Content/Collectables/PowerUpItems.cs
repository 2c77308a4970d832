/*
 * Registers one item asset for each of six skills, under a path made from its global type. Add
 * fills in the asset: one skill group that acts on activation, holding a single skill of type T.
 */
using Lumora.Skills;

namespace GubboRun.Content;

/// <summary>The six power-ups as items. How long each lasts is not here but in the characters' upgrade tables.</summary>
sealed class PowerUpItems : IContentModule
{
    public void Register(ContentRegistry registry)
    {
        Add<SuperPowersSkill>(registry, GLOBALTYPE.Skill_SuperPowers, SKILLTYPE.SuperPowers, ResLoad.Images.Icon_Round_Superpower);
        Add<DoubleCoinsSkill>(registry, GLOBALTYPE.Skill_DoubleCoins, SKILLTYPE.DoubleCoins, ResLoad.Images.Icon_DoubleCoin);
        Add<MagnetSkill>(registry, GLOBALTYPE.Skill_Magnet, SKILLTYPE.Magnet, ResLoad.Images.Icon_Round_Magnet);
        Add<FirstPersonSkill>(registry, GLOBALTYPE.Skill_FirstPerson, SKILLTYPE.FirstPerson, ResLoad.Images.Icon_Round_FPW);
        Add<SuperHeroSkill>(registry, GLOBALTYPE.Skill_SuperHero, SKILLTYPE.SuperHero, ResLoad.Images.None);
        Add<PogostickSkill>(registry, GLOBALTYPE.Skill_Pogostick, SKILLTYPE.Pogostick, ResLoad.Images.Icon_Round_Spring);
    }

    /// <summary>
    /// The type parameter chooses the skill class and also names it: the magnet is stored at
    /// XFiles/Items/Skill_Magnet with a skill called MagnetSkill. The asset is made inside the
    /// lambda, so its skill objects belong to that asset alone.
    /// </summary>
    static void Add<T>(ContentRegistry registry, GLOBALTYPE type, SKILLTYPE kind, ResLoad.Images icon)
        where T : GameSkill, new() => registry.Data("XFiles/Items/" + type, () => new ItemAsset
        {
            globalType = type,
            SkillGroups = [new SkillGroup { Action = ITEMACTION.OnActivate,
                Skills = [new T { Name = typeof(T).Name, skillType = kind, SkillIcon = icon }] }],
        });
}
