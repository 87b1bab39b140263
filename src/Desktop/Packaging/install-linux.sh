#!/bin/sh
# Installs the published linux-x64 folder this script sits in: for the current user by default, or system-wide with
# PREFIX=/usr/local (run as root). The game reads its Resources beside the executable, so the folder is copied whole.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
if [ -n "${PREFIX:-}" ]; then
    lib="$PREFIX/lib/golazo"; bin="$PREFIX/bin"; share="$PREFIX/share"
else
    lib="$HOME/.local/lib/golazo"; bin="$HOME/.local/bin"; share="${XDG_DATA_HOME:-$HOME/.local/share}"
fi
mkdir -p "$lib" "$bin" "$share/applications" "$share/metainfo" "$share/icons/hicolor/512x512/apps"
cp -R "$here"/. "$lib"/
ln -sf "$lib/golazo" "$bin/golazo"
cp "$here/com.golazo.trivia.desktop" "$share/applications/"
cp "$here/com.golazo.trivia.metainfo.xml" "$share/metainfo/"
cp "$here/Resources/UI/logo.png" "$share/icons/hicolor/512x512/apps/com.golazo.trivia.png"
echo "Installed into $lib; start it as 'golazo' or from the applications menu."
