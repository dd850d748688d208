namespace Game.Core;

/// <summary>The cloud-save record as the sample uses it: saved to the device and written as text.</summary>
public interface ICloudSaveRecord
{
    void SaveToDisk();

    string ToText();
}
