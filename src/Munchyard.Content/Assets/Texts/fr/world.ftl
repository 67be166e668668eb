# Lieux, races et étapes, selon leurs Id dans la configuration.

level-Farm = Ferme ensoleillée
level-Meadow = Pré vert
level-Forest = Forêt profonde
level-Arctic = Arctique glacé
level-Oasis = Oasis du désert
level-Jungle = Jungle feuillue
level-Seaside = Bord de mer
level-Savanna = Savane dorée

## Ferme ensoleillée
breed-chick = Poussin
breed-chick-flavour = Une boule de soleil duveteuse qui piaille pour en ravoir.
breed-duckling = Caneton
breed-duckling-flavour = Se dandine le premier jusqu'à la gamelle et cancane pour le dire.
breed-bunny = Lapin
breed-bunny-flavour = Ses oreilles entendent la boîte à croquettes depuis le champ d'en face.
breed-piglet = Porcelet
breed-piglet-flavour = Mange comme s'il n'y avait pas de lendemain, puis fait la sieste dans la boue.
breed-lamb = Agneau
breed-lamb-flavour = Doux comme un nuage et deux fois plus rebondissant.

## Pré vert
breed-goat = Chèvre
breed-goat-flavour = Goûte à tout une fois, la clôture comprise.
breed-sheep = Mouton
breed-sheep-flavour = Garde sa tête noire calme et sa laine épaisse.
breed-pony = Poney
breed-pony-flavour = Petit, fier et très attaché à sa crinière claire.
breed-cow = Vache
breed-cow-flavour = Mâche lentement, pense profondément, meugle rarement.
breed-horse = Cheval
breed-horse-flavour = Assez grand pour voir la gamelle du pré voisin.

## Forêt profonde
breed-hedgehog = Hérisson
breed-hedgehog-flavour = Piquant dehors, un amour renifleur dedans.
breed-fox = Renard
breed-fox-flavour = Toujours le premier à entendre tomber une miette.
breed-raccoon = Raton laveur
breed-raccoon-flavour = Lave chaque bouchée, on ne sait jamais.
breed-deer = Cerf
breed-deer-flavour = Marche à pas légers pour que la mousse reste douce.
breed-bear = Ours
breed-bear-flavour = Mange pour deux hivers, au cas où.

## Arctique glacé
breed-penguin = Manchot
breed-penguin-flavour = En tenue de soirée à chaque repas.
breed-seal = Phoque
breed-seal-flavour = Applaudit des nageoires quand la gamelle est pleine.
breed-arcticfox = Renard polaire
breed-arcticfox-flavour = Son manteau argenté est plus chaud qu'une couverture.
breed-reindeer = Renne
breed-reindeer-flavour = Porte sa couronne de bois avec une fierté tranquille.
breed-polarbear = Ours polaire
breed-polarbear-flavour = Un doux géant au très gros appétit.

## Oasis du désert
breed-meerkat = Suricate
breed-meerkat-flavour = Monte la garde sur la pointe des pieds jusqu'au repas.
breed-fennec = Fennec
breed-fennec-flavour = Ses grandes oreilles entendent une croquette tomber au-delà des dunes.
breed-tortoise = Tortue
breed-tortoise-flavour = Jamais en retard pour dîner, jamais pressée non plus.
breed-ostrich = Autruche
breed-ostrich-flavour = Court à la gamelle plus vite que quiconque.
breed-camel = Chameau
breed-camel-flavour = Emporte deux bosses d'en-cas pour la longue route.

## Jungle feuillue
breed-frog = Grenouille
breed-frog-flavour = Arrive d'un bond, avec un plouf et un joyeux coassement.
breed-toucan = Toucan
breed-toucan-flavour = Son bec vif sert surtout à frimer.
breed-monkey = Singe
breed-monkey-flavour = Descend des lianes au premier bruit de croquettes.
breed-tiger = Tigre
breed-tiger-flavour = Rayé, silencieux et très chatouilleux en secret.
breed-elephant = Éléphant
breed-elephant-flavour = N'oublie jamais où se trouve la gamelle.

## Bord de mer
breed-crab = Crabe
breed-crab-flavour = File de côté vers la gamelle, pinces prêtes.
breed-gull = Mouette
breed-gull-flavour = Crie le plus fort quand une miette est en vue.
breed-otter = Loutre
breed-otter-flavour = Flotte sur le dos entre deux bouchées.
breed-pelican = Pélican
breed-pelican-flavour = Garde une poche de croquettes pour plus tard.
breed-walrus = Morse
breed-walrus-flavour = Un vieux loup de mer moustachu aux défenses assorties.

## Savane dorée
breed-warthog = Phacochère
breed-warthog-flavour = Mange à genoux, la queue dressée comme un drapeau.
breed-lion = Lion
breed-lion-flavour = Règne sur la savane, mais partage la gamelle.
breed-zebra = Zèbre
breed-zebra-flavour = Aucune de ses rayures n'est pareille.
breed-rhino = Rhinocéros
breed-rhino-flavour = Le pas lourd, le cœur tendre.
breed-giraffe = Girafe
breed-giraffe-flavour = Atteint le haut de la boîte à croquettes sans effort.

## Étapes, comme l'indice de la déco les nomme
stage-fence = la clôture
stage-haybales = les bottes de foin
stage-flowers = les fleurs
stage-barn = la grange
stage-windmill = le moulin
stage-trees = les arbres
stage-pond = la mare
stage-rocks = les rochers
stage-stable = l'écurie
stage-pines = les pins
stage-mushrooms = les champignons
stage-logs = les rondins
stage-cabin = la cabane
stage-snowmen = les bonshommes de neige
stage-icebergs = les icebergs
stage-crystals = les cristaux
stage-igloo = l'igloo
stage-palms = les palmiers
stage-cacti = les cactus
stage-spring = la source
stage-tent = la tente
stage-bamboo = les bambous
stage-ferns = les fougères
stage-blooms = les fleurs sauvages
stage-ruins = la ruine
stage-shells = les coquillages
stage-parasols = les parasols
stage-boat = la barque
stage-lighthouse = le phare
stage-grasses = les herbes hautes
stage-acacias = les acacias
stage-mounds = les termitières
stage-hut = la case
