using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Ringfall.Tests")]
