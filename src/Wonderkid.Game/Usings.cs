global using Wonderkid.Game;
global using Wonderkid.Game.Shell;
