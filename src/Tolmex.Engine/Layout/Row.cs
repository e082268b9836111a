namespace Tolmex.Engine.Layout;

/// <summary>Children from left to right.</summary>
public class Row() : Stack(axis: 0);
