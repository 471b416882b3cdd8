namespace QuorVale.FieldEngine;

/// <summary>A record that a step leaves of what it decided.</summary>
public class BaseStepSimulationResult;
