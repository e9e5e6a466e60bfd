global using Zavire.Engine;
