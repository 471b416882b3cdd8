/*
 * Maps table positions to simulation positions through a fixed switch, which MatchSetUp uses to
 * place each known baseballer of a formation.
 */
using QuorVale.FieldEngine;
using static QuorVale.KVD.Type.Proto.Baseballer.Types;

namespace QuorVale.Game.Match;

/// <summary>Translates the positions of the tables into those of the field simulation.</summary>
public static class FieldPositions
{
    /// <summary>
    /// MatchSetUp casts the formation's integer keys to Position, so a number outside the listed
    /// cases can arrive; it becomes None instead of throwing. A Batter is placed at HomeBase and a
    /// Runner at Runner1B.
    /// </summary>
    public static CharacterPosition ConvertCharacterEnum(Position position) => position switch
    {
        Position.Pitcher => CharacterPosition.Pitcher,
        Position.Batter => CharacterPosition.HomeBase,
        Position.Catcher => CharacterPosition.Catcher,
        Position.FirstBaseMan => CharacterPosition.FirstBase,
        Position.SecondBaseMan => CharacterPosition.SecondBase,
        Position.ThirdBaseMan => CharacterPosition.ThirdBase,
        Position.ShortStop => CharacterPosition.ShortStop,
        Position.LeftFielder => CharacterPosition.LeftField,
        Position.CenterFielder => CharacterPosition.CenterField,
        Position.RightFielder => CharacterPosition.RightField,
        Position.Runner => CharacterPosition.Runner1B,
        _ => CharacterPosition.None,
    };
}
