namespace Ringfall.Data;

/// <summary>What the registry needs of a table whatever its record type.</summary>
public interface IDataTable
{
    /// <summary>Drops every record of the table.</summary>
    void destroy();
}
