// raylib has types of the same names; inside the backend these names mean the engine's.
global using Mesh = Velorun.Engine.Rendering.Mesh;
global using Material = Velorun.Engine.Rendering.Material;
global using Camera = Velorun.Engine.Rendering.Camera;
global using Color = Velorun.Engine.Color;
