/*
 * Keys the level map's background and node layouts by its integer value, so the members' order
 * matters.
 */
namespace QuorVale.Screens.Campaign;

public enum GameMode
{
    PVE,
    PVP,
    Event,
}
