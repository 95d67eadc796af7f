global using System.Numerics;
global using Wonderkid.Engine;
global using Wonderkid.Engine.Data;
global using Wonderkid.Engine.Interaction;
global using Wonderkid.Engine.Scene;
global using Wonderkid.Engine.Tasks;
global using Wonderkid.Engine.Timing;
