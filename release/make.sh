#!/usr/bin/env bash
# Makes the release archives in artifacts/release:
#   munchyard-VERSION-linux-x64.tar.gz   the native build, its desktop entry, AppStream metainfo, icon and (un)install scripts (checked: unpacked and run)
#   munchyard-VERSION-win-x64.zip        a self-contained single-file build (not run here)
#   munchyard-VERSION-osx-arm64.tar.gz   a self-contained single-file build (not run here)
# Usage: bash release/make.sh VERSION   (VERSION like 1.2.0 or 1.2.0-beta.1)
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)

version=${1:-}
if [[ ! $version =~ ^[0-9]+\.[0-9]+\.[0-9]+(-[0-9A-Za-z.-]+)?$ ]]; then
  echo "usage: bash release/make.sh VERSION (like 1.2.0 or 1.2.0-beta.1), not '$version'" >&2
  exit 2
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 LIBGL_ALWAYS_SOFTWARE=${LIBGL_ALWAYS_SOFTWARE:-1}
out=$root/artifacts/release
stage=$out/stage
rm -rf "$stage"
mkdir -p "$stage"

# The game draws (its icon, the check below) in a window: a virtual display when there is no real one.
windowed() {
  if [ -n "${DISPLAY:-}" ]; then
    "$@"
  elif command -v xvfb-run >/dev/null 2>&1; then
    xvfb-run -a -s "-screen 0 1280x1024x24" "$@"
  else
    echo "release/make.sh draws the icon in a window: run it on a desktop, or install xvfb (bash .ci/test does)" >&2
    return 1
  fi
}

# Copies a publish folder's game (the executable, raylib's library, the configuration) without debug files.
take() {
  local from=$1 to=$2
  mkdir -p "$to"
  find "$from" -maxdepth 1 -type f ! -name '*.pdb' ! -name '*.dbg' -exec cp -p {} "$to"/ \;
  cp -rp "$from/Assets" "$to/Assets"
  chmod -R u+rwX,go+rX,go-w "$to"
}

# Archives a staged folder with plain ownership, so it unpacks the same for anyone.
pack() {
  tar --owner=0 --group=0 --numeric-owner -czf "$out/$1.tar.gz" -C "$stage" "$1"
}

echo "== linux-x64 (native)"
dotnet publish src/Munchyard.Desktop -c Release -r linux-x64 -p:Version="$version" -o artifacts/linux-x64 -nologo
linux=munchyard-$version-linux-x64
take artifacts/linux-x64 "$stage/$linux"
windowed "$stage/$linux/munchyard" --icon "$stage/$linux/munchyard.png"
cp release/munchyard.desktop "$stage/$linux/munchyard.desktop"
# The software centres' description of the game, for this version and today, checked as they read it.
metainfo="$stage/$linux/io.munchyard.Munchyard.metainfo.xml"
sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$(date -u +%Y-%m-%d)/" release/io.munchyard.Munchyard.metainfo.xml > "$metainfo"
if command -v appstreamcli >/dev/null 2>&1; then
  appstreamcli validate --no-net "$metainfo" >/dev/null || { appstreamcli validate --no-net "$metainfo" >&2; exit 1; }
else
  echo "release/make.sh: appstreamcli is not installed (Debian: appstream); the metainfo is not checked" >&2
fi
install -m 755 release/install.sh "$stage/$linux/install.sh"
install -m 755 release/uninstall.sh "$stage/$linux/uninstall.sh"
pack "$linux"

for rid in win-x64 osx-arm64; do
  echo "== $rid (self-contained single file)"
  # With raylib's library inside; Desktop's project trims a single-file build as the native one is.
  dotnet publish src/Munchyard.Desktop -c Release -r "$rid" --self-contained -p:Version="$version" \
    -p:PublishAot=false -p:PublishSingleFile=true -p:IncludeNativeLibrariesForSelfExtract=true \
    -p:DebugType=none -o "$stage/publish-$rid" -nologo
  take "$stage/publish-$rid" "$stage/munchyard-$version-$rid"
done
(cd "$stage" && python3 -m zipfile -c "$out/munchyard-$version-win-x64.zip" "munchyard-$version-win-x64")
pack "munchyard-$version-osx-arm64"

# The Linux archive must unpack and play: a fresh folder, a fresh save, a few frames and a picture.
check=$(mktemp -d)
trap 'rm -rf "$check"' EXIT
tar -xzf "$out/$linux.tar.gz" -C "$check"
windowed "$check/$linux/munchyard" --frames 30 --data-dir "$check/save" --screenshot "$check/shot.png"
[ -s "$check/shot.png" ] && [ -s "$check/save/save.dat" ] || { echo "the unpacked Linux build did not play" >&2; exit 1; }

rm -rf "$stage"
echo "== made, in artifacts/release:"
(cd "$out" && for f in "$linux.tar.gz" "munchyard-$version-win-x64.zip" "munchyard-$version-osx-arm64.tar.gz"; do
  printf '%s  %s\n' "$(du -h "$f" | cut -f1)" "$f"
done)
