#!/usr/bin/env bash
# Puts Cogfield into the desktop's application menu for this user: the freedesktop entry
# (~/.local/share/applications/cogfield.desktop) and the icon in every size
# (~/.local/share/icons/hicolor/SIZExSIZE/apps/cogfield.png), both under $XDG_DATA_HOME when it is set.
#   tools/install-desktop.sh              from a checkout: builds the game (Release) and points the entry at it
#   ./install-desktop.sh                  from an unpacked package: points the entry at the package's program
#   install-desktop.sh --uninstall        takes the entry and the icons away again (saves are left alone)
set -euo pipefail

here=$(cd "$(dirname "$0")" && pwd)
share=${XDG_DATA_HOME:-$HOME/.local/share}
case "$share" in /*) ;; *) share=$HOME/.local/share ;; esac
entry=$share/applications/cogfield.desktop
icons=$share/icons

refresh() {
    command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$share/applications" || true
    # Only a theme cache that exists is renewed; a stale one would hide icons installed later.
    if [ -f "$icons/hicolor/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null 2>&1; then
        gtk-update-icon-cache -q -t "$icons/hicolor" 2>/dev/null || true
    fi
}

if [ "${1:-}" = "--uninstall" ]; then
    rm -f "$entry"
    for png in "$icons"/hicolor/*/apps/cogfield.png; do
        [ -e "$png" ] && rm -f "$png"
    done
    refresh
    echo "removed $entry and the cogfield icons under $icons/hicolor"
    exit 0
fi
if [ $# -gt 0 ]; then
    echo "usage: $0 [--uninstall]" >&2
    exit 2
fi

if [ -x "$here/cogfield" ] && [ -f "$here/cogfield.desktop" ]; then
    # An unpacked package: the program, the entry and the icons lie beside this script.
    program=$here/cogfield
    template=$here/cogfield.desktop
    mkdir -p "$icons"
    cp -r "$here/icons/hicolor" "$icons/"
else
    root=$(cd "$here/.." && pwd)
    dotnet build "$root/src/Cogfield.Desktop" -c Release -nologo -v q >/dev/null
    program=$root/src/Cogfield.Desktop/bin/Release/net10.0/Cogfield.Desktop
    template=$root/packaging/linux/cogfield.desktop
    "$program" --export-icons "$icons" >/dev/null
fi

mkdir -p "$(dirname "$entry")"
# The entry's Exec key quotes the path, so a folder with spaces still works.
quoted=$(printf '%s' "$program" | sed 's/[\\"`$]/\\&/g')
sed "s|@EXEC@|\"$quoted\"|" "$template" > "$entry"
chmod 644 "$entry"
refresh
echo "installed $entry (runs $program) and the icon under $icons/hicolor"
