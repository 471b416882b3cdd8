using QuorVale.FieldEngine;
using QuorVale.Runtime;

namespace QuorVale.Screens.Models;

/// <summary>The side that a set of uniforms is for.</summary>
public enum TeamMatType
{
    Away,
    Home,
}

/// <summary>A club's uniform materials for one side.</summary>
public sealed record TeamMat(TeamMatType TeamMatType, Material AccCatcherMat, Material AccPitcherMat, Material AccBatterMat)
{
    public Material GetMaterialByPosition(CharacterPosition position) => position switch
    {
        CharacterPosition.Catcher => AccCatcherMat,
        CharacterPosition.Batter => AccBatterMat,
        _ => AccPitcherMat,
    };
}
