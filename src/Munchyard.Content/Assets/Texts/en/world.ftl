# The places: level titles keyed by the level's Name, breeds by their Id, stages by theirs.

level-Farm = Sunny Farm
level-Meadow = Green Meadow
level-Forest = Deep Forest
level-Arctic = Frosty Arctic
level-Oasis = Desert Oasis
level-Jungle = Leafy Jungle
level-Seaside = Breezy Seaside
level-Savanna = Golden Savanna

## Sunny Farm
breed-chick = Chick
breed-chick-flavour = A fluffy ball of sunshine that peeps for seconds.
breed-duckling = Duckling
breed-duckling-flavour = Waddles to the bowl first and quacks about it.
breed-bunny = Bunny
breed-bunny-flavour = Its ears hear the food box open from the far field.
breed-piglet = Piglet
breed-piglet-flavour = Eats like there is no tomorrow, then naps in the mud.
breed-lamb = Lamb
breed-lamb-flavour = Soft as a cloud and twice as bouncy.

## Green Meadow
breed-goat = Goat
breed-goat-flavour = Will taste anything once, the fence included.
breed-sheep = Sheep
breed-sheep-flavour = Keeps its black face calm and its wool thick.
breed-pony = Pony
breed-pony-flavour = Small, proud and very fond of its pale mane.
breed-cow = Cow
breed-cow-flavour = Chews slowly, thinks deeply, moos rarely.
breed-horse = Horse
breed-horse-flavour = Tall enough to see the next meadow's bowl.

## Deep Forest
breed-hedgehog = Hedgehog
breed-hedgehog-flavour = Prickly outside, a snuffly sweetheart inside.
breed-fox = Fox
breed-fox-flavour = Always first to hear a crumb land.
breed-raccoon = Raccoon
breed-raccoon-flavour = Washes every bite, just to be sure.
breed-deer = Deer
breed-deer-flavour = Steps lightly so the moss stays soft.
breed-bear = Bear
breed-bear-flavour = Eats for two winters, just in case.

## Frosty Arctic
breed-penguin = Penguin
breed-penguin-flavour = Dressed for dinner, every single meal.
breed-seal = Seal
breed-seal-flavour = Claps its flippers when the bowl is full.
breed-arcticfox = Arctic Fox
breed-arcticfox-flavour = Its silver coat is warmer than any blanket.
breed-reindeer = Reindeer
breed-reindeer-flavour = Carries a crown of antlers with quiet pride.
breed-polarbear = Polar Bear
breed-polarbear-flavour = A gentle giant with a very big appetite.

## Desert Oasis
breed-meerkat = Meerkat
breed-meerkat-flavour = Stands guard on its toes until the food arrives.
breed-fennec = Fennec
breed-fennec-flavour = Its great ears hear a kibble drop across the dunes.
breed-tortoise = Tortoise
breed-tortoise-flavour = Never late for dinner, never in a hurry either.
breed-ostrich = Ostrich
breed-ostrich-flavour = Runs to the bowl faster than anyone can follow.
breed-camel = Camel
breed-camel-flavour = Packs two humps of snacks for the long road.

## Leafy Jungle
breed-frog = Frog
breed-frog-flavour = Hops in with a splash and a happy croak.
breed-toucan = Toucan
breed-toucan-flavour = Its bright bill is mostly for showing off.
breed-monkey = Monkey
breed-monkey-flavour = Swings down from the vines at the first rattle.
breed-tiger = Tiger
breed-tiger-flavour = Striped, silent and secretly very ticklish.
breed-elephant = Elephant
breed-elephant-flavour = Never forgets where the bowl is kept.

## Breezy Seaside
breed-crab = Crab
breed-crab-flavour = Scuttles sideways to the bowl, claws up and ready.
breed-gull = Gull
breed-gull-flavour = Squawks loudest when a crumb is in sight.
breed-otter = Otter
breed-otter-flavour = Floats on its back between bites.
breed-pelican = Pelican
breed-pelican-flavour = Saves a pouch of kibble for later.
breed-walrus = Walrus
breed-walrus-flavour = A whiskered old sailor with tusks to match.

## Golden Savanna
breed-warthog = Warthog
breed-warthog-flavour = Kneels down to eat, tail held high like a flag.
breed-lion = Lion
breed-lion-flavour = Rules the savanna, shares the bowl anyway.
breed-zebra = Zebra
breed-zebra-flavour = No two of its stripes are alike.
breed-rhino = Rhino
breed-rhino-flavour = Heavy of foot, gentle of heart.
breed-giraffe = Giraffe
breed-giraffe-flavour = Reaches the top of the food box without trying.

## Stages, as the Decor hint names them ("builds the hay bales")
stage-fence = fence
stage-haybales = hay bales
stage-flowers = flowers
stage-barn = barn
stage-windmill = windmill
stage-trees = trees
stage-pond = pond
stage-rocks = rocks
stage-stable = stable
stage-pines = pines
stage-mushrooms = mushrooms
stage-logs = logs
stage-cabin = cabin
stage-snowmen = snowmen
stage-icebergs = icebergs
stage-crystals = crystals
stage-igloo = igloo
stage-palms = palms
stage-cacti = cacti
stage-spring = spring
stage-tent = tent
stage-bamboo = bamboo
stage-ferns = ferns
stage-blooms = blooms
stage-ruins = ruins
stage-shells = shells
stage-parasols = parasols
stage-boat = boat
stage-lighthouse = lighthouse
stage-grasses = grasses
stage-acacias = acacias
stage-mounds = termite mounds
stage-hut = hut
