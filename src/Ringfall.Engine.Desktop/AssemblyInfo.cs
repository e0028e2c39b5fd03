using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Ringfall.Tests")]
[assembly: InternalsVisibleTo("Ringfall.Bare")]
