namespace QuorVale.Runtime;

/// <summary>A named stratum of the 2D picture. Higher ranks are drawn later; negative ranks lie behind the 3D scene.</summary>
public readonly record struct SortingLayer(string Name, int Rank)
{
    public static SortingLayer Backdrop => new(nameof(Backdrop), -100);

    public static SortingLayer Default => new(nameof(Default), 0);
}
