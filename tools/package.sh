#!/usr/bin/env bash
# Makes a self-contained release for Linux x64: one program file with the .NET runtime and the native
# libraries inside, the assets beside it, the licences, the icon in every size, the desktop entry and
# its installer, packed as dist/cogfield-VERSION-linux-x64.tar.gz. Prints the archive's size.
#   tools/package.sh
set -euo pipefail
cd "$(dirname "$0")/.."

version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' src/Cogfield.Desktop/Cogfield.Desktop.csproj)
name=cogfield-$version-linux-x64
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
out=$work/$name

dotnet publish src/Cogfield.Desktop -c Release -r linux-x64 --self-contained -nologo -v q \
    -p:PublishSingleFile=true -p:IncludeNativeLibrariesForSelfExtract=true -p:DebugType=none \
    -o "$work/publish" >/dev/null

mkdir -p "$out/licenses"
cp "$work/publish/Cogfield.Desktop" "$out/cogfield"
cp -r "$work/publish/assets" "$out/assets"
"$out/cogfield" --export-icons "$out/icons" >/dev/null
cp packaging/linux/cogfield.desktop "$out/cogfield.desktop"
cp tools/install-desktop.sh "$out/install-desktop.sh"

# Licences: the fonts' (already in assets/fonts), the runtime's, the native libraries'.
dotnet_root=$(dirname "$(readlink -f "$(command -v dotnet)")")
cp "$dotnet_root/LICENSE.txt" "$out/licenses/dotnet-LICENSE.txt"
cp "$dotnet_root/ThirdPartyNotices.txt" "$out/licenses/dotnet-ThirdPartyNotices.txt"
cp packaging/linux/LICENSE-raylib.txt "$out/licenses/raylib-LICENSE.txt"
for package in skiasharp skiasharp.nativeassets.linux harfbuzzsharp harfbuzzsharp.nativeassets.linux; do
    folder=$(find "${NUGET_PACKAGES:-$HOME/.nuget/packages}/$package" -mindepth 1 -maxdepth 1 -type d | sort | tail -n 1)
    for notice in LICENSE.txt THIRD-PARTY-NOTICES.txt; do
        [ -f "$folder/$notice" ] && cp "$folder/$notice" "$out/licenses/$package-$notice"
    done
done
cat > "$out/README.txt" <<TEXT
Cogfield $version for Linux x64

Run ./cogfield to play (no .NET needed). ./install-desktop.sh puts the game into the application menu;
./install-desktop.sh --uninstall takes it out again. Saves live in ~/.local/share/cogfield/.
TEXT

mkdir -p dist
tar -C "$work" -czf "dist/$name.tar.gz" "$name"
echo "dist/$name.tar.gz: $(du -h "dist/$name.tar.gz" | cut -f1) ($(stat -c %s "dist/$name.tar.gz") bytes)"
