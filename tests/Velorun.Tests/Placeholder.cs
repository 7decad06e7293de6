namespace Velorun.Tests; public class Placeholder { }
