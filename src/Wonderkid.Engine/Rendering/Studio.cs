namespace Wonderkid.Engine.Rendering;

/// <summary>A 3D world apart, without fog. Only the cameras and lights below it see and light what is below it.</summary>
public class Studio(string name = "Studio") : Spatial(name);
