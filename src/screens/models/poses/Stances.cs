using System.Numerics;

namespace QuorVale.Screens.Models;

/// <summary>The poses that moves start from and come back to.</summary>
internal static class Stances
{
    public static readonly Pose Standing = new()
    {
        Hips = new(0, -0.015f, 0),
        HeadTurn = new(-3, 0, 0),
        LeftHand = new(-0.38f, -0.42f, 0.06f),
        RightHand = new(0.38f, -0.42f, 0.06f),
        LeftFoot = new(-0.16f, 0, 0),
        RightFoot = new(0.16f, 0, 0),
        LeftFootTurn = new(0, -14, 0),
        RightFootTurn = new(0, 14, 0),
        BatAim = new(150, 45),
    };

    /// <summary>A fielder on his toes, glove out.</summary>
    public static readonly Pose Ready = Standing with
    {
        Hips = new(0, -0.12f, -0.07f),
        HipsTurn = new(14, 0, 0),
        ChestTurn = new(22, 0, 0),
        HeadTurn = new(-6, 0, 0),
        LeftHand = new(-0.33f, -0.26f, 0.3f),
        RightHand = new(0.33f, -0.28f, 0.28f),
        LeftFoot = new(-0.28f, 0, 0),
        RightFoot = new(0.28f, 0, 0),
    };

    /// <summary>A pitcher looking in for the sign, the ball hidden in his glove.</summary>
    public static readonly Pose Set = Standing with
    {
        HipsTurn = new(0, 25, 0),
        ChestTurn = new(3, 18, 0),
        LeftHand = new(-0.07f, -0.2f, 0.32f),
        RightHand = new(0.1f, -0.15f, 0.28f),
        LeftFoot = new(-0.16f, 0, 0.08f),
        RightFoot = new(0.14f, 0, -0.04f),
        RightFootTurn = new(0, 50, 0),
    };

    /// <summary>A right-handed batter facing the plate, with the pitcher to his left.</summary>
    public static readonly Pose Batting = Standing with
    {
        Hips = new(0.03f, -0.09f, -0.04f),
        HipsTurn = new(10, 0, 0),
        ChestTurn = new(12, 8, 0),
        HeadTurn = new(0, -72, 0),
        LeftHand = new(0, -0.15f, 0.3f),
        RightHand = new(0.29f, -0.02f, 0.27f),
        LeftFoot = new(-0.29f, 0, 0),
        RightFoot = new(0.27f, 0, 0),
        LeftFootTurn = new(0, -22, 0),
        BatAim = new(118, 52),
        Bat = 1,
        TwoHanded = 1,
    };

    /// <summary>At ease, with the bat resting on a shoulder and the free hand on a hip.</summary>
    public static readonly Pose Shouldered = Standing with
    {
        LeftHand = new(-0.3f, -0.35f, 0.05f),
        RightHand = new(0.3f, -0.1f, 0.3f),
        LeftFoot = new(-0.19f, 0, 0.03f),
        RightFoot = new(0.18f, 0, -0.02f),
        BatAim = new(152, 36),
        Bat = 1,
    };

    public static readonly Pose Squatting = Standing with
    {
        Hips = new(0, -0.36f, -0.12f),
        HipsTurn = new(12, 0, 0),
        ChestTurn = new(16, 0, 0),
        LeftHand = new(-0.13f, 0.06f, 0.43f),
        RightHand = new(0.34f, -0.32f, 0.06f),
        LeftFoot = new(-0.27f, 0, 0),
        RightFoot = new(0.27f, 0, 0),
        LeftFootTurn = new(0, -35, 0),
        RightFootTurn = new(0, 35, 0),
    };

    /// <summary>Bent over, with a hand on either knee.</summary>
    public static readonly Pose Watching = Ready with
    {
        ChestTurn = new(30, 0, 0),
        LeftHand = new(-0.26f, -0.44f, 0.17f),
        RightHand = new(0.26f, -0.44f, 0.17f),
    };

    /// <summary>The pose a breath later: a little lower and rounder.</summary>
    public static Pose Exhaled(this Pose pose, float sway = 0) => pose with
    {
        Hips = pose.Hips + new Vector3(sway, -0.022f, 0),
        ChestTurn = pose.ChestTurn + new Vector3(2.5f, 0, sway * 60),
        HeadTurn = pose.HeadTurn + new Vector3(2, 0, -sway * 50),
    };

    /// <summary>A loop that keeps a stance alive by shifting the weight from foot to foot.</summary>
    public static Move Breathing(this Pose pose, float duration, float sway) =>
        Move.Loop(duration, (0, pose), (duration / 4, pose.Exhaled(sway)), (duration / 2, pose), (duration * 3 / 4, pose.Exhaled(-sway)));
}
