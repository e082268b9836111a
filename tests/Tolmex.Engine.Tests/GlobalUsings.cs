global using System.Numerics;
global using Tolmex.Engine.Input;
global using Tolmex.Engine.Layout;
global using Tolmex.Engine.Scenes;
global using Tolmex.Engine.Text;
global using Tolmex.Engine.Timing;
global using Tolmex.Engine.Widgets;
global using Tolmex.Testing;
